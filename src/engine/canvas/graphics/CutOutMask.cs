namespace Tavren.Engine;

/// <summary>Shades and blocks the whole canvas, except for a hole that is its own rectangle.</summary>
public sealed class CutOutMask : Graphic
{
    private const float Reach = 10_000;

    private SpriteBrush brush;

    /// <summary>A white sprite that is solid at its outer edge and clear inside: the shape of the hole.</summary>
    public Sprite? Rim { get; set; }

    /// <summary>A rectangle on any screen canvas whose place and size the hole follows.</summary>
    public RectLayout? FitTarget { get; set; }

    /// <summary>How much larger than its target the hole is, on every side.</summary>
    public float FitMargin { get; set; }

    protected internal override bool Covers(Vector2 localPoint) => !base.Covers(localPoint);

    protected internal override void LateUpdate()
    {
        if (FitTarget is { IsDestroyed: false } target)
        {
            var onScreen = target.ScreenBox;
            var hole = new Box(Rect.ScreenToLocal(onScreen.Min), Rect.ScreenToLocal(onScreen.Max)).Grow(new Vector2(FitMargin));
            Transform.Position = Transform.ToWorld(new Vector3(hole.At(Rect.Pivot), 0));
            Rect.SizeDelta = hole.Size;
        }
    }

    protected internal override void Draw(CanvasPainter painter)
    {
        var hole = Rect.Placed;
        if (Rim is not null)
        {
            // The shade meets the rim a little inside its edge, where no soft texel can leave a seam.
            var (depth, inner) = (painter.ClipDepth, hole);
            hole = hole.Grow(new Vector2(Rim.Bleed * 0.8f));
            painter.Clip(new Box(painter.Snap(hole.Min), painter.Snap(hole.Max)));
            brush.Draw(painter, Rim, inner);
            painter.Unclip(depth);
        }

        painter.Fill(new Box(-Reach, hole.Max.Y, Reach, Reach), Color.White);
        painter.Fill(new Box(-Reach, -Reach, Reach, hole.Min.Y), Color.White);
        painter.Fill(new Box(-Reach, hole.Min.Y, hole.Min.X, hole.Max.Y), Color.White);
        painter.Fill(new Box(hole.Max.X, hole.Min.Y, Reach, hole.Max.Y), Color.White);
    }
}
