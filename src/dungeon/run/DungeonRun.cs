using System.Runtime.ExceptionServices;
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
    /// It is dropped if the run has by then moved on from <paramref name="source"/>. A transition that throws changes nothing;
    /// those asked after it are still published, and then its failure is thrown.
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
        List<ExceptionDispatchInfo> failures = [];
        try
        {
            while (asked.TryDequeue(out var transition))
            {
                if (transition.Source == Current && !state.IsDisposed && Attempt(transition.Next, failures) is { } successor)
                {
                    state.Value = successor;
                }
            }
        }
        finally
        {
            isPublishing = false;
        }

        switch (failures)
        {
            case [var only]:
                only.Throw();
                break;
            case [_, ..]:
                throw new AggregateException(failures.Select(failure => failure.SourceException));
        }
    }

    public void Dispose() => state.Dispose();

    private static State? Attempt(Func<State> next, List<ExceptionDispatchInfo> failures)
    {
        try
        {
            return next();
        }
        catch (Exception failure)
        {
            failures.Add(ExceptionDispatchInfo.Capture(failure));
            return null;
        }
    }
}
