namespace Tavren.Engine;

/// <summary>The way an image appears as its fill amount grows.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    Clockwise,
}

/// <summary>A sprite, sliced if it has borders; without a sprite, a plain rectangle.</summary>
public sealed class Image : Graphic
{
    private SpriteBrush brush;

    public Image()
    {
    }

    public Image(string spriteKey) => Sprite = Sprite.At(spriteKey);

    public Sprite? Sprite { get; set; }

    /// <summary>Whether an unsliced sprite keeps its proportions, as large as fits.</summary>
    public bool KeepsAspect { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of it is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>What a disabled control shows in place of the sprite.</summary>
    internal Sprite? StandIn { get; set; }

    protected internal override float NaturalLength(Axis axis) => Sprite?.Size[(int)axis] ?? 0;

    protected internal override void Draw(CanvasPainter painter)
    {
        var box = Rect.Placed;
        if (KeepsAspect && Sprite is { } sprite)
        {
            var fit = box.Size / sprite.Size;
            box = box.Grow((sprite.Size * float.Min(fit.X, fit.Y) - box.Size) / 2);
        }

        if (box.IsEmpty || FillAmount <= 0)
        {
            return;
        }

        var depth = painter.ClipDepth;
        if (FillAmount < 1 && FillMethod == FillMethod.Clockwise)
        {
            var (center, hand) = (box.Center, new Vector2(float.SinPi(FillAmount * 2), float.CosPi(FillAmount * 2)));
            if (FillAmount > 0.5f)
            {
                painter.Clip(center, center - Vector2.UnitY);
                DrawWhole(painter, box);
                painter.Unclip(depth);
            }

            painter.Clip(center, center + (FillAmount > 0.5f ? Vector2.UnitY : -Vector2.UnitY));
            painter.Clip(center, center + hand * box.Size);
        }
        else if (FillAmount < 1)
        {
            var edge = box.At(new Vector2(FillMethod == FillMethod.FromRight ? 1 - FillAmount : FillAmount));
            painter.Clip(edge, edge + FillMethod switch
            {
                FillMethod.FromLeft => Vector2.UnitY,
                FillMethod.FromRight => -Vector2.UnitY,
                _ => -Vector2.UnitX,
            });
        }

        DrawWhole(painter, box);
        painter.Unclip(depth);
    }

    private void DrawWhole(CanvasPainter painter, Box box)
    {
        if ((StandIn ?? Sprite) is { } sprite)
        {
            brush.Draw(painter, sprite, box);
        }
        else
        {
            painter.Fill(box, Color.White);
        }
    }
}
