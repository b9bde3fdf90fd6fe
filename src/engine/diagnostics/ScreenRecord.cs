namespace Tavren.Engine;

/// <summary>
/// What the screen's canvases drew in the last frame, graphic by graphic in drawing order, with the text of each label: for checking
/// by tool that no text is cut off, squeezed unreadably small or written over other text. Nothing is recorded until it is started.
/// </summary>
public sealed class ScreenRecord
{
    private long frame = -1;

    private ScreenRecord()
    {
    }

    internal static ScreenRecord? Current { get; private set; }

    /// <summary>Everything drawn on the screen in the frame drawn last, back to front.</summary>
    public List<DrawnGraphic> Drawn { get; } = [];

    public static ScreenRecord Start() => Current = new ScreenRecord();

    public static void Stop() => Current = null;

    internal void Add(DrawnGraphic drawn)
    {
        if (frame != Time.FrameCount)
        {
            frame = Time.FrameCount;
            Drawn.Clear();
        }

        Drawn.Add(drawn);
    }
}

/// <summary>A graphic as drawn: what the clip leaves of its bounds in screen pixels, its opacity, and for a label what it wrote.</summary>
public sealed record DrawnGraphic(Graphic Graphic, Box Bounds, float Alpha, DrawnText? Text = null);

/// <summary>
/// A label as drawn. <paramref name="Room"/> is its rectangle and <paramref name="Written"/> the box of its text, in screen pixels
/// counted from the bottom left;
/// <paramref name="Pixels"/> is the height of its letters; <paramref name="Shrinks"/> whether it shrinks to fit; <paramref name="Fits"/> is false when the text was shrunk as far as it may
/// be and still runs out of its rectangle; <paramref name="Clipped"/> is true when the clip or the screen's edge cuts off part of the text
/// but none of its rectangle.
/// </summary>
public sealed record DrawnText(string Text, Box Room, Box Written, float Pixels, float Shrink, bool Shrinks, bool Fits, bool Clipped)
{
    /// <summary>Whether it is drawn unturned, so that its boxes are its own and not the upright boxes around a turned one.</summary>
    public bool IsUpright { get; init; } = true;
}
