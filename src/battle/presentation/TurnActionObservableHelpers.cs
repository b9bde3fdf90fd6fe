using R3;
using static Tavren.Battles.TurnAction;

namespace Tavren.Battles;

/// <summary>Filters over the events of a playing action.</summary>
public static class TurnActionObservableHelpers
{
    public static Observable<Event.Animation> Animation(this Observable<Event> events) => events.OfType<Event, Event.Animation>();

    public static Observable<Event.AnimatorState> AnimatorState(this Observable<Event> events) =>
        events.OfType<Event, Event.AnimatorState>();

    public static Observable<Event.InPlaying<T>> InPlaying<T>(this Observable<Event> events) => events.OfType<Event, Event.InPlaying<T>>();

    public static Observable<T> Args<T>(this Observable<Event.InPlaying<T>> events) => events.Select(each => each.Args);

    /// <summary>Signals each time the body enters the given state.</summary>
    public static Observable<Unit> OnEnter(this Observable<Event.AnimatorState> changes, BattleAnimator.State state) =>
        changes.Where(change => change.IsEnter && change.State == state).AsUnitObservable();
}
