using static Tavren.Engine.VertexField;

namespace Tavren.Engine.Figures;

/// <summary>A figure's mesh and textures on the GPU, shared by its copies and freed with the last of them.</summary>
/// <param name="freed">Told when the last holder lets go.</param>
internal sealed class FigureSkin(FigureModel model, Detail detail, Action? freed = null)
{
    private readonly Dictionary<(string Image, bool IsTiled), Texture> decals = [];
    private readonly Dictionary<(Eyes, Mouth), Texture> faces = [];
    private VertexBuffer<FigureVertex>? buffer;
    private FaceSheets? sheets;
    private int holders;

    public FigureMesh Mesh { get; } = model.Mesh(detail);

    private int TexturePixels => detail switch
    {
        Detail.Field => 256,
        Detail.Near or Detail.Close => 512,
        _ => 1024,
    };

    /// <summary>Whether any figure holds the skin.</summary>
    public bool IsHeld => holders > 0;

    public FigureSkin Hold()
    {
        holders++;
        return this;
    }

    public void Release()
    {
        if (holders == 0 || --holders > 0)
        {
            return;
        }

        foreach (var resource in (IDisposable?[])[buffer, sheets, .. decals.Values, .. faces.Values])
        {
            resource?.Dispose();
        }

        (buffer, sheets) = (null, null);
        decals.Clear();
        faces.Clear();
        freed?.Invoke();
    }

    public void Draw(IndexRange range)
    {
        if (buffer is null)
        {
            buffer = new(Float3, Float3, Float3, Float2, Bytes4, Bytes4, Bytes4);
            buffer.SetVertices(Mesh.Vertices);
            buffer.SetIndices(Mesh.Indices);
        }

        buffer.Draw(range.First, range.Count);
    }

    /// <summary>Paints the faces ahead of their first showing, which is slow.</summary>
    public void PaintFaces(IEnumerable<(Eyes Eyes, Mouth Mouth)> expressions)
    {
        if (Mesh.Batches.Any(batch => batch.Style.Image == Decal.Face))
        {
            foreach (var (eyes, mouth) in expressions.Where(shown => !faces.ContainsKey(shown)))
            {
                PaintFace(eyes, mouth);
            }
        }
    }

    public Texture TextureOf(string image, bool isTiled, Eyes eyes, Mouth mouth) => image == Decal.Face
        ? faces.GetValueOrDefault((eyes, mouth)) ?? PaintFace(eyes, mouth)
        : decals.GetValueOrDefault((image, isTiled)) ?? PaintDecal(image, isTiled);

    private Texture PaintFace(Eyes eyes, Mouth mouth) => faces[(eyes, mouth)] =
        Drawing.Rasterise(TexturePixels, repeats: false, canvas => (sheets ??= model.Face()).Paint(canvas, eyes, mouth));

    private Texture PaintDecal(string image, bool isTiled)
    {
        using var drawing = Drawing.Parse(image, model.Definition.Place);
        var pixels = model.IsOutlined ? TexturePixels : int.Max(TexturePixels, 512);
        return decals[(image, isTiled)] = Drawing.Rasterise(pixels, isTiled, canvas => drawing.Paint(canvas));
    }
}

/// <summary>
/// The game's service that gives all copies of a figure the same skin. A skin that nobody holds is forgotten, so that a
/// model made at run time, such as a merged floor, is not kept after its last figure.
/// </summary>
internal sealed class FigureSkins
{
    private readonly Dictionary<(FigureModel, Detail), FigureSkin> skins = [];

    public FigureSkin Hold(FigureModel model, Detail detail)
    {
        if (!skins.TryGetValue((model, detail), out var skin))
        {
            skin = skins[(model, detail)] = new(model, detail, () => Forget(model, detail));
        }

        return skin.Hold();
    }

    /// <summary>Forgets a skin that its last holder let go, unless a newer one has taken its place.</summary>
    private void Forget(FigureModel model, Detail detail)
    {
        if (skins.TryGetValue((model, detail), out var skin) && !skin.IsHeld)
        {
            skins.Remove((model, detail));
        }
    }

    /// <summary>How many skins are held now.</summary>
    internal int Count => skins.Count;
}
