/*
 * Paints a canvas into the mesh of a borrowed painter, then sends that mesh to the GPU through a
 * shader and buffer kept from draw to draw. The vertices arrive already clipped, in pixels and
 * with premultiplied colour, so the shaders only project, sample and multiply. Draw must not be
 * called after Dispose, which releases both.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tavren.Engine;

/// <summary>Turns a canvas into triangles and draws them, one call for each run that shares a texture.</summary>
public sealed class CanvasRenderer : IDisposable
{
    private const string VertexSource = """
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 coordinates;
        layout(location = 2) in vec4 color;
        uniform mat4 pixelsToClip;
        out vec2 uv;
        out vec4 tint;
        void main() { uv = coordinates; tint = color; gl_Position = pixelsToClip * vec4(position, 0.0, 1.0); }
        """;

    private const string FragmentSource = """
        uniform sampler2D picture;
        in vec2 uv;
        in vec4 tint;
        out vec4 result;
        void main() { result = texture(picture, uv) * tint; }
        """;

    private readonly Shader shader = new(VertexSource, FragmentSource);
    private readonly VertexBuffer<CanvasVertex> buffer = new(VertexField.Float2, VertexField.Float2, VertexField.Float4);
    private readonly List<uint> indices = [];

    // A sprite that is rendered on demand may draw a world canvas while another canvas is being painted.
    private readonly Stack<CanvasPainter> idlePainters = [];

    /// <summary>The draw calls and triangles of the canvas drawn last.</summary>
    public (int Calls, int Triangles) LastCost { get; private set; }

    public void Dispose()
    {
        shader.Dispose();
        buffer.Dispose();
    }

    internal void Draw(Gpu gpu, Canvas canvas, in Matrix4x4 pixelsToClip)
    {
        // Painting may render a sprite on demand and so switch targets; the target is noted first
        // and set again before drawing.
        var target = gpu.Target;
        var painter = idlePainters.TryPop(out var idle) ? idle : new CanvasPainter();
        painter.Paint(canvas);
        var mesh = painter.Mesh;
        // Set after painting, so that this canvas's figures replace those of one drawn during
        // Paint.
        LastCost = (mesh.Runs.Length, mesh.Vertices.Length / 3);
        if (!mesh.Runs.IsEmpty)
        {
            gpu.DrawInto(target);
            gpu.SetBlend(BlendMode.Premultiplied);
            gpu.SetDepth(test: canvas.IsWorldSpace, write: false);
            gpu.Switch(EnableCap.CullFace, false);
            shader.Use();
            shader.Set("pixelsToClip", pixelsToClip);
            Upload(mesh.Vertices);
            foreach (var (texture, first, count) in mesh.Runs)
            {
                texture.Bind();
                buffer.Draw(first, count);
            }
        }

        idlePainters.Push(painter);
    }

    /// <summary>
    /// The mesh's triangles share no vertices, so index i is simply i and the list only has to
    /// grow. From empty, 300 vertices make 600 indices, and later meshes of up to 600 vertices
    /// upload none.
    /// </summary>
    private void Upload(ReadOnlySpan<CanvasVertex> vertices)
    {
        buffer.SetVertices(vertices, everyFrame: true);
        if (indices.Count < vertices.Length)
        {
            while (indices.Count < vertices.Length * 2)
            {
                indices.Add((uint)indices.Count);
            }

            buffer.SetIndices(CollectionsMarshal.AsSpan(indices));
        }
    }
}
