/*
 * Advance moves both clocks and the frame count before RunDue fires what that made due: frame work
 * first, then real timers, then scaled ones.
 */
namespace Tavren.Engine;

/// <summary>A game's two clocks and its frame counter, advanced together.</summary>
internal sealed class Clocks
{
    public float Scale { get; set; } = 1;

    public GameClock Scaled { get; } = new();

    public GameClock Real { get; } = new();

    public FrameCounter Frames { get; } = new();

    public void Advance(double realSeconds)
    {
        Real.Advance(realSeconds);
        // At scale 0 this adds nothing, so scaled time stands still.
        Scaled.Advance(realSeconds * Scale);
        Frames.Advance();
    }

    public void RunDue()
    {
        Frames.RunWork();
        Real.RunDue();
        Scaled.RunDue();
    }
}
