namespace Tavren.Characters;

/// <summary>One segment of a step: a pause, then a move.</summary>
public interface IStepAtom
{
    Frame DelayFrames { get; }

    Frame DurationFrames { get; }
}

/// <summary>A segment as it is authored.</summary>
public sealed class StepAtom(int delayFrames, int durationFrames) : IStepAtom
{
    public Frame DelayFrames => Frame.Of(delayFrames);

    public Frame DurationFrames => Frame.Of(durationFrames);
}
