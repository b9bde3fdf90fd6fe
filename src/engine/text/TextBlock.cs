using System.Text;
using SkiaSharp;

namespace Tavren.Engine;

/// <summary>Text broken into lines, in units that do not depend on the screen. Equal blocks share one picture in the atlas.</summary>
public sealed class TextBlock : IPaintable, IEquatable<TextBlock>
{
    private const float SmallestShrink = 0.4f;
    private const float ShrinkStep = 0.96f;

    // A box sized to its text must not wrap or shrink it over a rounding error.
    private const float Slack = 0.05f;

    private readonly List<TextLine> lines = [];

    public TextBlock(string text, TextStyle style, Align align = Align.Start, float wrapWidth = float.PositiveInfinity)
    {
        Text = text;
        Style = style;
        Align = align;
        for (var start = 0; start <= text.Length;)
        {
            var end = text.IndexOf('\n', start) is >= 0 and var newline ? newline : text.Length;
            BreakParagraph(start, end, wrapWidth + Slack);
            start = end + 1;
        }

        Size = new Vector2(lines.Max(line => line.Width), lines.Count * style.LineHeight * style.Size);
    }

    public string Text { get; }

    public TextStyle Style { get; }

    public Align Align { get; }

    public IReadOnlyList<TextLine> Lines => lines;

    public Vector2 Size { get; }

    /// <summary>The room on every side for outline, shadow and overhanging strokes.</summary>
    public float Margin => Style.Size * (0.08f + Style.OutlineWidth + (Style.ShadowDrop * 2) + (Style.Italic ? 0.12f : 0));

    /// <summary>The size of the picture: the text and its margin.</summary>
    public Vector2 PaintedSize => Size + new Vector2(Margin * 2);

    /// <summary>Lays the text out at the largest size, up to the style's own, at which it fits the box.</summary>
    public static TextBlock Fit(string text, TextStyle style, Align align, bool wrap, Vector2 box)
    {
        var wrapWidth = wrap ? box.X : float.PositiveInfinity;
        var block = new TextBlock(text, style, align, wrapWidth);
        var smallest = style.Size * SmallestShrink;
        while (block.RoomIn(box) is < 1 and var room && block.Style.Size > smallest)
        {
            // Wrapped text reflows as it shrinks, so its size can only be found by steps.
            var size = block.Style.Size * (wrap ? ShrinkStep : float.Min(room, 0.995f));
            block = new TextBlock(text, style with { Size = float.Max(size, smallest) }, align, wrapWidth);
        }

        return block;
    }

    /// <summary>The width of a run of characters on one line.</summary>
    public static float Measure(ReadOnlySpan<char> text, TextStyle style)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += AdvanceOf(rune, style);
        }

        return width;
    }

    public void Paint(SKCanvas canvas, Vector2 pixels) => TextPainter.Paint(this, canvas, pixels);

    public bool Equals(TextBlock? other) =>
        ReferenceEquals(this, other)
        || (Text == other?.Text && Align == other.Align && Style == other.Style && lines.SequenceEqual(other.lines));

    public override bool Equals(object? obj) => Equals(obj as TextBlock);

    public override int GetHashCode() => HashCode.Combine(Text, Size);

    internal static float AdvanceOf(Rune rune, TextStyle style) =>
        Rune.IsControl(rune) ? 0 : (Fonts.GlyphOf(rune, style.Weight).Advance + style.LetterSpacing) * style.Size;

    internal float RoomIn(Vector2 box)
    {
        // The space above the first line and below the last is blank, and may overhang.
        var inkHeight = Size.Y - ((Style.LineHeight - 1) * Style.Size);
        return float.Min((box.X + Slack) / float.Max(Size.X, Slack), (box.Y + Slack) / inkHeight);
    }

    private void BreakParagraph(int start, int end, float wrapWidth)
    {
        var (width, lastBreak) = (0f, start);
        for (var index = start; index < end;)
        {
            Rune.DecodeFromUtf16(Text.AsSpan(index, end - index), out var rune, out var length);
            if (index > start && LineBreaking.AllowsBreak(Text[index - 1], Text[index]))
            {
                lastBreak = index;
            }

            width += AdvanceOf(rune, Style);
            if (width <= wrapWidth || index == start || LineBreaking.IsSpace(Text[index]))
            {
                index += length;
                continue;
            }

            var next = lastBreak > start ? lastBreak : index;
            var visibleEnd = next;
            while (visibleEnd > start && LineBreaking.IsSpace(Text[visibleEnd - 1]))
            {
                visibleEnd--;
            }

            AddLine(start, visibleEnd);
            (start, index, lastBreak, width) = (next, next, next, 0);
        }

        AddLine(start, end);
    }

    private void AddLine(int start, int end) =>
        lines.Add(new TextLine(start, end - start, Measure(Text.AsSpan(start, end - start), Style)));
}

/// <summary>One line of a text block: a range of its characters, and their width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
