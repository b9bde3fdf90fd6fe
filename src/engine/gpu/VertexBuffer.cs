using Silk.NET.OpenGL;

namespace Tavren.Engine;

/// <summary>One field of a vertex, as the shader input at the same position reads it.</summary>
public enum VertexField
{
    Float = 1,
    Float2 = 2,
    Float3 = 3,
    Float4 = 4,

    /// <summary>Four bytes read as 0 to 1, such as <see cref="Color.Packed"/>.</summary>
    Bytes4,
}

/// <summary>Indexed triangles on the GPU. The layout lists the vertex struct's fields in order.</summary>
public sealed unsafe class VertexBuffer<TVertex>(params VertexField[] layout) : GpuResource
    where TVertex : unmanaged
{
    private uint array;
    private uint vertexBuffer;
    private uint indexBuffer;

    public int IndexCount { get; private set; }

    /// <param name="everyFrame">Whether the vertices will be replaced about as often as they are drawn.</param>
    public void SetVertices(ReadOnlySpan<TVertex> vertices, bool everyFrame = false)
    {
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, UsageOf(everyFrame));
    }

    public void SetIndices(ReadOnlySpan<uint> indices, bool everyFrame = false)
    {
        Gl.BindVertexArray(array);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, UsageOf(everyFrame));
        IndexCount = indices.Length;
    }

    public void Draw() => Draw(0, IndexCount);

    public void Draw(int firstIndex, int indexCount)
    {
        Gl.BindVertexArray(array);
        Gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(uint)));
    }

    protected override void Create(GL gl)
    {
        (array, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        var offset = 0;
        for (var location = 0u; location < layout.Length; location++)
        {
            var isBytes = layout[location] == VertexField.Bytes4;
            var count = isBytes ? 4 : (int)layout[location];
            var type = isBytes ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, count, type, normalized: isBytes, (uint)sizeof(TVertex), (void*)offset);
            offset += isBytes ? count : count * sizeof(float);
        }
    }

    protected override void Delete(GL gl)
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    private static BufferUsageARB UsageOf(bool everyFrame) => everyFrame ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
}
