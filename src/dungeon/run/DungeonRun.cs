using R3;

namespace Tavren.Dungeons;

/// <summary>A run through one floor: a chain of immutable states, published one at a time on the thread that drives it.</summary>
public sealed partial class DungeonRun : IDisposable
{
    private readonly ReactiveProperty<State> state = new(State.Init());
    private readonly Queue<(State Source, Func<State> Next)> asked = [];
    private bool isPublishing;

    public enum ResultType
    {
        Failed,
        Clear,
        Retreat,
    }

    /// <summary>The player's answer after a lost battle.</summary>
    public enum ContinueResult
    {
        Continue,
        GiveUp,
        Return,
    }

    public State Current => state.Value;

    /// <summary>The current state, and then each later one.</summary>
    public Observable<State> States => state;

    /// <summary>
    /// Publishes a state's successor: at once, or, when asked from inside a notification, after every observer has had that one.
    /// It is dropped if the run has by then moved on from <paramref name="source"/>. A transition that throws changes nothing.
    /// </summary>
    public void Transition<T>(T source, Func<T, State> next)
        where T : State
    {
        asked.Enqueue((source, () => next(source)));
        if (isPublishing)
        {
            return;
        }

        isPublishing = true;
        try
        {
            while (asked.TryDequeue(out var transition))
            {
                if (transition.Source == Current && !state.IsDisposed)
                {
                    state.Value = transition.Next();
                }
            }
        }
        finally
        {
            isPublishing = false;
        }
    }

    public void Dispose() => state.Dispose();
}
