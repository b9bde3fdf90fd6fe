namespace Tavren.Engine;

/// <summary>A named state. Without a clip it has no length, and leaves the pose as it is.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip = null)
{
    /// <summary>No transition leaves the state before its clip has ended, so none of its events is lost.</summary>
    public bool IsUninterruptible { get; init; }

    internal float Duration => Clip?.Duration ?? 0;

    internal bool Loops => Clip is { Loops: true, Duration: > 0 };
}

/// <summary>A way from one state, or from any, to another. All of its conditions must hold.</summary>
public sealed record AnimatorTransition(string? From, string To)
{
    /// <summary>Stands for every state. Such a transition re-enters its own target only on a trigger.</summary>
    public const string? Any = null;

    /// <summary>The trigger it needs, and consumes.</summary>
    public string? Trigger { get; init; }

    /// <summary>A condition on the animator's parameters.</summary>
    public Func<Animator, bool>? When { get; init; }

    /// <summary>Whether it waits for the end of the clip.</summary>
    public bool AtEnd { get; init; }

    public float FadeSeconds { get; init; } = 0.1f;
}

/// <summary>The states and transitions that animators share. The first state is the initial one; the first open transition is taken.</summary>
public sealed class AnimatorGraph
{
    private readonly Dictionary<string, AnimatorState> byName;

    public AnimatorGraph(IReadOnlyList<AnimatorState> states, IReadOnlyList<AnimatorTransition> transitions)
    {
        States = states;
        Transitions = transitions;
        byName = states.ToDictionary(state => state.Name);
        if (transitions.FirstOrDefault(way => !Has(way.To) || !Has(way.From ?? way.To)) is { } broken)
        {
            throw new ArgumentException($"The way from \"{broken.From}\" to \"{broken.To}\" names no state.", nameof(transitions));
        }
    }

    public IReadOnlyList<AnimatorState> States { get; }

    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    public AnimatorState this[string name] =>
        byName.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no animator state \"{name}\".");

    public bool Has(string name) => byName.ContainsKey(name);
}
