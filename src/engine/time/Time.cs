namespace Tavren.Engine;

/// <summary>The game's time: a real clock, and a scaled one that the time scale speeds up or stops.</summary>
public static class Time
{
    public const float MaxScale = 128;

    /// <summary>From 0 to <see cref="MaxScale"/>; a change counts from the next frame.</summary>
    public static float Scale
    {
        get => Clocks.Scale;
        set => Clocks.Scale = value is >= 0 and <= MaxScale ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>The default clock of every stream's timer.</summary>
    public static GameClock Scaled => Clocks.Scaled;

    /// <summary>The clock of input, button throttles and long presses.</summary>
    public static GameClock Real => Clocks.Real;

    /// <summary>The scaled length of this frame, in seconds.</summary>
    public static float Delta => Scaled.Delta;

    public static long FrameCount => Clocks.Frames.GetFrameCount();

    private static Clocks Clocks => Game.Current.Clocks;
}
