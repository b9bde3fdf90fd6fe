namespace Tavren.Characters;

/// <summary>How a unit travels to its target, or back: in one or more timed segments.</summary>
public interface IStepSettings
{
    StepStyle StepStyle { get; }

    IEnumerable<IStepAtom> Atoms();
}

/// <summary>Whether a unit walks or vanishes and reappears.</summary>
public enum StepStyle
{
    Default,
    Teleport,
}

/// <summary>A step of one segment.</summary>
public sealed record SingleStepSettings(StepStyle StepStyle = StepStyle.Default, int DelayFlames = 0, int DurationFrames = 0)
    : IStepSettings
{
    public IEnumerable<IStepAtom> Atoms() => [new StepAtom(DelayFlames, DurationFrames)];
}

/// <summary>A walk of several segments, such as a series of hops.</summary>
public sealed class MultiStepSettings(IReadOnlyList<StepAtom> atoms) : IStepSettings
{
    public StepStyle StepStyle => StepStyle.Default;

    public IEnumerable<IStepAtom> Atoms() => atoms;
}
