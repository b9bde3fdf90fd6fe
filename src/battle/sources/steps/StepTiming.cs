namespace Tavren.Characters;

/// <summary>The timing of a one-segment step, in frames at 30 to the second.</summary>
public abstract record StepTiming(int DelayFlames, int DurationFrames)
{
    public const float FRAMES_PER_SECOND = 30;

    public float DelaySec => DelayFlames / FRAMES_PER_SECOND;

    public float DurationSec => DurationFrames / FRAMES_PER_SECOND;

    public SingleStepSettings In(StepStyle style) => new(style, DelayFlames, DurationFrames);
}

/// <summary>The step toward the target.</summary>
public sealed record FrontStepSettings(int DelayFlames = 0, int DurationFrames = 0) : StepTiming(DelayFlames, DurationFrames);

/// <summary>The step back.</summary>
public sealed record BackStepSettings(int DelayFlames = 0, int DurationFrames = 0) : StepTiming(DelayFlames, DurationFrames);
