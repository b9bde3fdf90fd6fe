namespace Tavren.Engine;

/// <summary>Text in a rectangle. It is plain text: nothing in it is read as mark-up.</summary>
public sealed class Label : Graphic
{
    private RasterScale scale;
    private TextBlock? unwrapped;
    private (float Width, TextBlock Block)? wrapped;
    private (Vector2 Size, TextBlock Block)? fitted;

    public string Text { get; set => Change(ref field, value); } = "";

    public TextStyle Style { get; set => Change(ref field, value); } = TextStyle.Default;

    public Align Align { get; set => Change(ref field, value); }

    public Align VerticalAlign { get; set; } = Align.Center;

    /// <summary>Whether lines break at the rectangle's width, and not only at line feeds.</summary>
    public bool Wraps { get; set => Change(ref field, value); }

    public bool ShrinksToFit { get; set => Change(ref field, value); } = true;

    /// <summary>The text as it is shown: broken into lines, and shrunk if it had to be.</summary>
    public TextBlock Block
    {
        get
        {
            var size = Rect.Size;
            if (fitted?.Size != size)
            {
                fitted = (size, ShrinksToFit ? TextBlock.Fit(Text, Style, Align, Wraps, size) : FullSize(size.X));
            }

            return fitted.Value.Block;
        }
    }

    protected internal override float NaturalLength(Axis axis) =>
        FullSize(axis == Axis.Horizontal ? float.PositiveInfinity : Rect.Placed.Size.X).Size[(int)axis];

    protected internal override void Draw(CanvasPainter painter)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var (block, room) = (Block, Rect.Placed);
        var corner = room.Min + (room.Size - block.Size) * new Vector2(Align.Lead(), 1 - VerticalAlign.Lead());
        var box = new Box(corner, corner + block.Size).Grow(new Vector2(block.Margin));
        if (painter.Hides(box))
        {
            return;
        }

        var blank = new Vector2(0, (block.Style.LineHeight - 1) * block.Style.Size / 2);
        painter.Wrote(this, block, new Box(corner + blank, corner + block.Size - blank));
        // Text is rasterised in its own proportions, and stretched afterwards if the axes are scaled unequally.
        var resolution = painter.Resolution;
        var finest = new Vector2(float.Max(resolution.X, resolution.Y));
        var density = scale.Choose(finest, new Vector2(painter.RestingResolution), Time.FrameCount);
        var pixels = Vector2.Round(box.Size * density);
        var isExact = scale.IsExact && Vector2.Distance(resolution, finest) < 1e-4f;
        painter.Quad(isExact ? painter.Snap(box.Center, pixels) : box, painter.Atlas.Get(block, pixels), Color.White);
    }

    private TextBlock FullSize(float width)
    {
        unwrapped ??= new TextBlock(Text, Style, Align);
        if (!Wraps || width >= unwrapped.Size.X)
        {
            return unwrapped;
        }

        if (wrapped?.Width != width)
        {
            wrapped = (width, new TextBlock(Text, Style, Align, width));
        }

        return wrapped.Value.Block;
    }

    private void Change<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            (stored, unwrapped, wrapped, fitted) = (value, null, null, null);
        }
    }
}
