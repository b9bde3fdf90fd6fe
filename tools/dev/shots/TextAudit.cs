using System.Numerics;
using Tavren.Engine;

namespace Tavren.Dev.Shots;

/// <summary>
/// Reads what a shot drew and lists the text that a player could not read whole: text that runs out of its rectangle even at its
/// smallest, text cut off by a clip or the screen's edge, text squeezed below a readable size, and text written over other text.
/// Only what lies in front of the last full-screen shade is judged, since what is behind a dialog is judged in its own shot; and two
/// texts do not count as written over each other when an opaque graphic drawn between them hides where they meet, as a floating panel
/// hides the screen beneath it.
/// </summary>
internal static class TextAudit
{
    /// <summary>Letters shorter than this, in pixels of a 720-line screen, are too small to read.</summary>
    private const float SmallestReadable = 11;

    private const float Shown = 0.35f;
    private const float Overlapping = 0.15f;
    private const float Opaque = 0.99f;

    public static List<string> Faults(List<DrawnGraphic> drawn, Vector2 screen)
    {
        var front = drawn.FindLastIndex(graphic => graphic.Text is null && graphic.Alpha >= 0.5f && Area(graphic.Bounds) >= 0.9f * screen.X * screen.Y);
        var shown = drawn.Index().Skip(front + 1)
            .Where(each => each.Item is { Text: { } text, Alpha: >= Shown } && !string.IsNullOrWhiteSpace(text.Text))
            .ToList();
        var texts = shown.ConvertAll(each => each.Item.Text!);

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

        for (var first = 0; first < texts.Count; first++)
        {
            for (var second = first + 1; second < texts.Count; second++)
            {
                var (a, b) = (texts[first], texts[second]);
                var meeting = a.Written.Intersect(b.Written);
                var isEcho = a.Text == b.Text && Vector2.Distance(a.Written.Center, b.Written.Center) < 4;
                if (!isEcho && Area(meeting) > Overlapping * float.Min(Area(a.Written), Area(b.Written))
                    && !IsHidden(drawn, meeting, after: shown[first].Index, before: shown[second].Index))
                {
                    faults.Add($"written over each other: {Quote(a, screen)} and {Quote(b, screen)}");
                }
            }
        }

        return faults;
    }

    private static bool IsHidden(List<DrawnGraphic> drawn, Box place, int after, int before) =>
        drawn.Skip(after + 1).Take(before - after - 1)
            .Any(graphic => graphic.Text is null && graphic.Alpha >= Opaque && graphic.Bounds.Intersect(place) == place);

    private static float Area(Box box) => box.IsEmpty ? 0 : box.Size.X * box.Size.Y;

    /// <summary>The text, shortened, and where its top left corner is, counted from the screen's top left.</summary>
    private static string Quote(DrawnText text, Vector2 screen) =>
        $"\"{(text.Text.Length > 40 ? text.Text[..40] + "…" : text.Text).ReplaceLineEndings(" ")}\" at ({text.Written.Min.X:0}, {screen.Y - text.Written.Max.Y:0})";
}
