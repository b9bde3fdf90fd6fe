using System.Numerics;
using Tavren.Engine;

namespace Tavren.Dev.Shots;

/// <summary>
/// Reads what a shot drew and lists the text that a player could not read whole: text that runs out of its rectangle even at its
/// smallest, text cut off by a clip or the screen's edge, text squeezed below a readable size, and text written over other text.
/// Only what lies in front of the last full-screen shade, and under no solid graphic drawn after it, is judged: what is behind a
/// dialog is judged in its own shot.
/// </summary>
internal static class TextAudit
{
    /// <summary>Letters shorter than this, in pixels of a 720-line screen, are too small to read.</summary>
    private const float SmallestReadable = 11;

    private const float Shown = 0.35f;
    private const float Overlapping = 0.15f;
    private const float Solid = 0.9f;

    public static List<string> Faults(List<DrawnGraphic> drawn, Vector2 screen)
    {
        var front = drawn.FindLastIndex(graphic => graphic.Text is null && graphic.Alpha >= 0.5f && Area(graphic.Bounds) >= 0.9f * screen.X * screen.Y);
        var shown = drawn.Index().Skip(front + 1)
            .Where(entry => entry.Item is { Text: { } text, Alpha: >= Shown } && !string.IsNullOrWhiteSpace(text.Text))
            .Where(entry => !IsCovered(drawn, entry.Index, entry.Item.Bounds, drawn.Count))
            .ToList();
        var texts = shown.Select(entry => entry.Item.Text!).ToList();

        var faults = new List<string>();
        var smallest = SmallestReadable * screen.Y / 720;
        foreach (var text in texts)
        {
            if (!text.Fits && text.Shrinks)
            {
                faults.Add($"runs out of its box at {text.Shrink:P0} of its size: {Quote(text, screen)}");
            }

            if (text.Clipped)
            {
                faults.Add($"cut off: {Quote(text, screen)}");
            }

            if (text.Pixels < smallest)
            {
                faults.Add($"{text.Pixels * 720 / screen.Y:0.0} px high: {Quote(text, screen)}");
            }
        }

        for (var first = 0; first < shown.Count; first++)
        {
            for (var second = first + 1; second < shown.Count; second++)
            {
                var ((below, lower), (above, upper)) = (shown[first], shown[second]);
                var (a, b) = (lower.Text!, upper.Text!);
                var overlap = lower.Bounds.Intersect(upper.Bounds);
                var isEcho = a.Text == b.Text && Vector2.Distance(a.Written.Center, b.Written.Center) < 4;
                var isLayered = IsCovered(drawn, below, overlap, above);
                var isLarge = Area(overlap) > Overlapping * float.Min(Area(lower.Bounds), Area(upper.Bounds));
                if (!isEcho && !isLayered && a.IsUpright && b.IsUpright && isLarge)
                {
                    faults.Add($"written over each other: {Quote(a, screen)} and {Quote(b, screen)}");
                }
            }
        }

        return faults;
    }

    /// <summary>
    /// Whether a solid graphic drawn after one graphic and before another, such as a dialog's panel or a list that drops down, lies
    /// over the whole of a box: what is under it is hidden, and text above it is not written over what is below.
    /// </summary>
    private static bool IsCovered(List<DrawnGraphic> drawn, int after, Box box, int before)
    {
        for (var later = after + 1; later < before; later++)
        {
            if (drawn[later] is { Text: null, Alpha: >= Solid } cover && Contains(cover.Bounds, box))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Contains(Box outer, Box inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    private static float Area(Box box) => box.IsEmpty ? 0 : box.Size.X * box.Size.Y;

    /// <summary>The text, shortened, and where its top left corner is, counted from the screen's top left.</summary>
    private static string Quote(DrawnText text, Vector2 screen) =>
        $"\"{(text.Text.Length > 40 ? text.Text[..40] + "…" : text.Text).ReplaceLineEndings(" ")}\" at ({text.Written.Min.X:0}, {screen.Y - text.Written.Max.Y:0})";
}
