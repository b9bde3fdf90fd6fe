using R3;
using static Tavren.Battles.BattleAnimator;

namespace Tavren.Battles;

/// <summary>Plays a state by its trigger, and picks one moment out of an animation's play states.</summary>
public static class AnimatorHelper
{
    /// <summary>
    /// Sets the trigger on each subscription, and then watches for the state to be entered and only after that for it to be left,
    /// so that an earlier playing of the same state is not taken for this one.
    /// </summary>
    /// <param name="animator">Sets a trigger by its name.</param>
    /// <param name="stateMachine">The names of the states that the animator enters and leaves.</param>
    public static Observable<PlayState> PlaySimpleTriggerStateAsObservable(
        Action<string> animator, (Observable<string> Entered, Observable<string> Exited) stateMachine, string trigger, string state) =>
        Observable.Defer(() =>
        {
            animator(trigger);
            return Observable.Concat(
                Observable.Return(PlayState.Stanby),
                stateMachine.Entered.Where(name => name == state).Take(1).Select(_ => PlayState.Playing),
                stateMachine.Exited.Where(name => name == state).Take(1).Select(_ => PlayState.Finished));
        });

    public static Task PlaySimpleTriggerState(
        Action<string> animator, (Observable<string> Entered, Observable<string> Exited) stateMachine, string trigger, string state) =>
        PlaySimpleTriggerStateAsObservable(animator, stateMachine, trigger, state).Finished().FirstAsync();

    public static bool IsStandby(this PlayState state) => state == PlayState.Stanby;

    public static bool IsPlaying(this PlayState state) => state == PlayState.Playing;

    public static bool IsFinished(this PlayState state) => state == PlayState.Finished;

    public static Observable<Unit> Standby(this Observable<PlayState> states) => states.Where(IsStandby).AsUnitObservable();

    public static Observable<Unit> Playing(this Observable<PlayState> states) => states.Where(IsPlaying).AsUnitObservable();

    public static Observable<Unit> Finished(this Observable<PlayState> states) => states.Where(IsFinished).AsUnitObservable();
}
