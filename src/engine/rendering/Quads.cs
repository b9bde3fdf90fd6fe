namespace Tavren.Engine;

/// <summary>The game's service that draws single flat things in the world: textured rectangles and soft shadows.</summary>
public sealed class Quads : IDisposable
{
    private const string Vertex = """
        layout(location = 0) in vec2 corner;
        uniform mat4 toClip;
        uniform vec4 window;
        out vec2 uv;
        void main()
        {
            uv = window.xy + window.zw * (corner * 0.5 + 0.5);
            gl_Position = toClip * vec4(corner * 0.5, 0.0, 1.0);
        }
        """;

    private const string Fragment = """
        uniform sampler2D picture;
        uniform vec4 tint;
        in vec2 uv;
        out vec4 color;
        void main() { color = tint * COVERAGE; }
        """;

    private readonly Shader plain = Shading("1.0");
    private readonly Shader textured = Shading("texture(picture, uv)");
    private readonly Shader soft = Shading("smoothstep(1.0, 0.3, dot(uv, uv))");
    private readonly VertexBuffer<Vector2> square = new(VertexField.Float2);

    /// <summary>Draws the unit square of the x-y plane, placed by a matrix. The window is the texture's offset and scale.</summary>
    public void Draw(RenderView view, in Matrix4x4 toWorld, Color tint, Texture? texture, Vector4 window, BlendMode blend)
    {
        texture?.Bind();
        Draw(texture is null ? plain : textured, view, toWorld, tint, window, blend);
    }

    /// <summary>Draws a soft round shadow on level ground.</summary>
    public void DrawShadow(RenderView view, Vector3 center, float radius, float opacity)
    {
        // Under a low camera a true circle would be a sliver, so it is drawn deeper.
        var sight = view.Lens.OrthographicSize is null ? center - view.Lens.Position : view.Lens.Forward;
        var depth = float.Clamp(0.3f * sight.Length() / float.Max(MathF.Abs(sight.Y), 0.01f), 1, 1.8f);
        var toWorld = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateScale(radius * 2, 1, radius * 2 * depth);
        toWorld.Translation = center + new Vector3(0, 0.016f, 0);
        Draw(soft, view, toWorld, view.Atmosphere.Shade.Scaled(0.25f).WithAlpha(opacity), new(-1, -1, 2, 2), BlendMode.Alpha);
    }

    public void Dispose()
    {
        plain.Dispose();
        textured.Dispose();
        soft.Dispose();
        square.Dispose();
    }

    /// <summary>Draws the square from -1 to 1 with the shader in use.</summary>
    internal void DrawSquare()
    {
        if (square.IndexCount == 0)
        {
            square.SetVertices([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]);
            square.SetIndices([0, 1, 2, 0, 2, 3]);
        }

        square.Draw();
    }

    private static Shader Shading(string coverage) => new(Vertex, $"#define COVERAGE {coverage}\n{Fragment}");

    private void Draw(Shader shader, RenderView view, in Matrix4x4 toWorld, Color tint, Vector4 window, BlendMode blend)
    {
        // With premultiplied colours, light is added by covering nothing.
        view.Gpu.SetBlend(blend == BlendMode.Opaque ? BlendMode.Opaque : BlendMode.Premultiplied);
        view.Gpu.SetDepth(test: true, write: blend == BlendMode.Opaque);
        shader.Use();
        shader.Set("toClip", toWorld * view.ViewProjection);
        shader.Set("window", window);
        shader.Set("tint", new Vector4(tint.Rgb * tint.A, blend == BlendMode.Additive ? 0 : tint.A));
        DrawSquare();
    }
}
