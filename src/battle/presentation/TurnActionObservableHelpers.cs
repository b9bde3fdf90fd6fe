/*
 * Narrows the events of an action in stages: first by event type, then by step kind or by animator
 * state, ending in Unit signals that tell only when something happened. For example,
 * events.AnimatorState().OnEnter().Attack() signals each time the body enters Attack. The filters
 * hold no state and do nothing until subscribed, so a subscription must be in place before the
 * event it waits for.
 */
using R3;
using static Tavren.Battles.BattleAnimator;
using static Tavren.Battles.TurnAction;

namespace Tavren.Battles;

/// <summary>Filters over the events of a playing action. Nothing is buffered, and the source's end and errors pass through.</summary>
public static class TurnActionObservableHelpers
{
    /// <summary>
    /// OfType drops events of other types without an error. It needs both type arguments, the
    /// source's and the result's.
    /// </summary>
    public static Observable<Event.Started> Started(this Observable<Event> events) => events.OfType<Event, Event.Started>();

    public static Observable<Event.Ending> Ending(this Observable<Event> events) => events.OfType<Event, Event.Ending>();

    public static Observable<Event.Step> Step(this Observable<Event> events) => events.OfType<Event, Event.Step>();

    public static Observable<Event.Animation> Animation(this Observable<Event> events) => events.OfType<Event, Event.Animation>();

    public static Observable<Event.AnimatorState> AnimatorState(this Observable<Event> events) =>
        events.OfType<Event, Event.AnimatorState>();

    /// <summary>
    /// T must match the type that the event was made with; an event with another argument type is
    /// silently passed over.
    /// </summary>
    public static Observable<Event.InPlaying<T>> InPlaying<T>(this Observable<Event> events) => events.OfType<Event, Event.InPlaying<T>>();

    /// <summary>
    /// Unwraps the payload, so events.InPlaying&lt;T&gt;().Args() gives plain T values.
    /// </summary>
    public static Observable<T> Args<T>(this Observable<Event.InPlaying<T>> events) => events.Select(each => each.Args);

    public static Observable<Unit> Approaching(this Observable<Event.Step> steps) => steps.Of(IsApproaching);

    public static Observable<Unit> Approached(this Observable<Event.Step> steps) => steps.Of(IsApproached);

    public static Observable<Unit> Leaving(this Observable<Event.Step> steps) => steps.Of(IsLeaving);

    public static Observable<Unit> Leaved(this Observable<Event.Step> steps) => steps.Of(IsLeaved);

    /// <summary>The states that the body enters.</summary>
    public static Observable<State> OnEnter(this Observable<Event.AnimatorState> changes) =>
        changes.Where(change => change.IsEnter).Select(change => change.State);

    /// <summary>The states that the body leaves.</summary>
    public static Observable<State> OnExit(this Observable<Event.AnimatorState> changes) =>
        changes.Where(change => change.IsExit).Select(change => change.State);

    /// <summary>
    /// Cannot tell entering from leaving, as it sees only states. Whether the signal marks the
    /// start or the end of Idle depends on OnEnter or OnExit earlier in the chain, and so with the
    /// filters below.
    /// </summary>
    public static Observable<Unit> Idle(this Observable<State> states) => states.Where(AnimatorStateHelper.IsIdle).AsUnitObservable();

    public static Observable<Unit> Attack(this Observable<State> states) => states.Where(AnimatorStateHelper.IsAttack).AsUnitObservable();

    public static Observable<Unit> Skill0(this Observable<State> states) => states.Where(AnimatorStateHelper.IsSkill0).AsUnitObservable();

    public static Observable<Unit> Skill1(this Observable<State> states) => states.Where(AnimatorStateHelper.IsSkill1).AsUnitObservable();

    public static Observable<Unit> Skill2(this Observable<State> states) => states.Where(AnimatorStateHelper.IsSkill2).AsUnitObservable();

    public static Observable<Unit> Skill3(this Observable<State> states) => states.Where(AnimatorStateHelper.IsSkill3).AsUnitObservable();

    public static Observable<Unit> DamageTaken(this Observable<State> states) =>
        states.Where(AnimatorStateHelper.IsDamageTaken).AsUnitObservable();

    public static Observable<Unit> Down(this Observable<State> states) => states.Where(AnimatorStateHelper.IsDown).AsUnitObservable();

    public static Observable<Unit> Knockout(this Observable<State> states) =>
        states.Where(AnimatorStateHelper.IsKnockout).AsUnitObservable();

    public static Observable<Unit> Forward(this Observable<State> states) => states.Where(AnimatorStateHelper.IsForward).AsUnitObservable();

    public static Observable<Unit> Back(this Observable<State> states) => states.Where(AnimatorStateHelper.IsBack).AsUnitObservable();

    /// <summary>
    /// Shared by the four step filters, which differ only in the test applied to step.Kind. The
    /// step itself is dropped, so a subscriber that needs its data must use Step() directly.
    /// </summary>
    private static Observable<Unit> Of(this Observable<Event.Step> steps, Func<StepEvent, bool> kind) =>
        steps.Where(step => kind(step.Kind)).AsUnitObservable();
}
