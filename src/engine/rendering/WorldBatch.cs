using System.Runtime.InteropServices;

namespace Tavren.Engine;

/// <summary>Collects many small translucent quads of the world and draws them together, hidden by what is nearer.</summary>
internal sealed class WorldBatch : IDisposable
{
    private readonly List<Vertex> vertices = [];
    private readonly VertexBuffer<Vertex> buffer = new(VertexField.Float3, VertexField.Float2, VertexField.Float4);
    private readonly Shader shader = new(
        """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 coordinates;
        layout(location = 2) in vec4 shade;
        uniform mat4 toClip;
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            uv = coordinates;
            tint = shade;
            gl_Position = toClip * vec4(position, 1.0);
        }
        """,
        """
        uniform sampler2D picture;
        in vec2 uv;
        in vec4 tint;
        out vec4 color;
        void main() { color = tint * texture(picture, uv); }
        """);

    private Texture? texture;

    /// <summary>Adds a quad about a centre, from which two vectors reach the middles of its right and top edges.</summary>
    public void Add(RenderView view, Vector3 center, Vector3 right, Vector3 up, TextureRegion region, Color color, float glow) =>
        Add(view, [center - right - up, center + right - up, center + right + up, center - right + up], region, color, color, glow);

    /// <summary>Adds a quad whose corners run anticlockwise from the lower left, shaded from its bottom to its top.</summary>
    public void Add(RenderView view, ReadOnlySpan<Vector3> corners, TextureRegion region, Color bottom, Color top, float glow)
    {
        if (texture != region.Texture)
        {
            Flush(view);
            texture = region.Texture;
        }

        var (source, low, high) = (region.Coordinates, Shade(bottom), Shade(top));
        vertices.Add(new Vertex(corners[0], source.Min, low));
        vertices.Add(new Vertex(corners[1], source.At(Vector2.UnitX), low));
        vertices.Add(new Vertex(corners[2], source.Max, high));
        vertices.Add(new Vertex(corners[3], source.At(Vector2.UnitY), high));

        // With premultiplied colours, light is added by covering nothing.
        Vector4 Shade(Color color) => new(color.Rgb * color.A, color.A * (1 - glow));
    }

    public void Flush(RenderView view)
    {
        if (vertices.Count == 0)
        {
            return;
        }

        var indexCount = vertices.Count / 4 * 6;
        if (buffer.IndexCount < indexCount)
        {
            buffer.SetIndices([.. Enumerable.Range(0, vertices.Count).SelectMany(quad => IndicesOf((uint)quad * 4))]);
        }

        view.Gpu.SetBlend(BlendMode.Premultiplied);
        view.Gpu.SetDepth(test: true, write: false);
        shader.Use();
        shader.Set("toClip", view.ViewProjection);
        texture!.Bind();
        buffer.SetVertices(CollectionsMarshal.AsSpan(vertices), everyFrame: true);
        buffer.Draw(0, indexCount);
        vertices.Clear();
    }

    public void Dispose()
    {
        buffer.Dispose();
        shader.Dispose();
    }

    private static uint[] IndicesOf(uint first) => [first, first + 1, first + 2, first, first + 2, first + 3];

    private readonly record struct Vertex(Vector3 Position, Vector2 Coordinates, Vector4 Shade);
}
