namespace Tavren.Engine;

/// <summary>A ribbon through points of the world, whose colour and width run from its start to its end.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>The material's float that slides the marks along the line, in spacings.</summary>
    public const string Offset = "_Offset";

    private const float MarkPixels = 64;

    public IReadOnlyList<Vector3> Points { get; set; } = [];

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Whether it lies flat like a path; otherwise it turns to the camera.</summary>
    public bool LiesOnGround { get; set; }

    /// <summary>From 0 to 1, how much it adds light in place of covering.</summary>
    public float Glow { get; set; }

    /// <summary>A sprite to repeat along the line in place of the ribbon, its top pointing toward the end.</summary>
    public Sprite? Mark { get; set; }

    /// <summary>The distance between marks, and their size as a multiple of the line's width.</summary>
    public (float Spacing, float Size) Marks { get; set; } = (0.3f, 2);

    protected internal override void DrawTransparent(RenderView view)
    {
        var batch = Game.Current.Service<WorldBatch>();
        var atlas = Game.Current.Service<Atlas>();
        var region = Mark?.Region(atlas, new Vector2(MarkPixels)) ?? atlas.White;
        var nextMark = (Material.GetFloat(Offset) - float.Floor(Material.GetFloat(Offset))) * Marks.Spacing;
        for (var index = 1; index < Points.Count; index++)
        {
            var (from, to) = (Points[index - 1], Points[index]);
            var side = Vector3.Cross(LiesOnGround ? Vector3.UnitY : -view.Lens.Forward, to - from);
            if (side == Vector3.Zero)
            {
                continue;
            }

            var (across, length) = (Vector3.Normalize(side) / 2, Vector3.Distance(from, to));
            if (Mark is null)
            {
                var (near, far) = (across * WidthAt(index - 1), across * WidthAt(index));
                batch.Add(view, [from - near, from + near, to + far, to - far], region, ColorAt(index - 1), ColorAt(index), Glow);
                continue;
            }

            for (; nextMark < length; nextMark += Marks.Spacing)
            {
                var share = nextMark / length;
                var size = WidthAt(index - 1 + share) * Marks.Size;
                batch.Add(view, Vector3.Lerp(from, to, share), across * size, (to - from) / length / 2 * size, region, ColorAt(index - 1 + share), Glow);
            }

            nextMark -= length;
        }

        batch.Flush(view);
    }

    private float WidthAt(float point) => float.Lerp(StartWidth, EndWidth, point / (Points.Count - 1));

    private Color ColorAt(float point) =>
        Color.Lerp(StartColor, EndColor, point / (Points.Count - 1)) * Material.Color * Color.White.WithAlpha(Material.GetFloat(Material.Alpha));
}
