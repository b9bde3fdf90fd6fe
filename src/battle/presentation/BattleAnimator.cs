/*
 * Defines how a battle plays a unit's animations and hears about them. A subclass supplies the
 * cold streams, and the Task methods here subscribe to one and end at its first Finished. Clip
 * events go another way: HandleAnimationEvent raises AnimationEvents, which
 * AnimationEventsObservable offers as a stream. StateChange tells of a state entered or left, and
 * through IStateChangeOwner it works with the tests in AnimatorStateHelper.
 */
using R3;

namespace Tavren.Battles;

/// <summary>A unit's animations as a battle sees them. Every play stream is cold: each subscription starts the animation.</summary>
public abstract class BattleAnimator
{
    /// <summary>Every state, in the order declared.</summary>
    public static readonly IReadOnlyList<State> allStates = Enum.GetValues<State>();

    /// <summary>
    /// Null while nobody listens, so an event raised then is lost and is not kept for later
    /// listeners.
    /// </summary>
    public event Action<string>? AnimationEvents;

    public enum State
    {
        Idle,
        Attack,
        Skill0,
        Skill1,
        Skill2,
        Skill3,
        DamageTaken,
        Down,
        Knockout,
        Forward,
        Back,
    }

    /// <summary>
    /// The stages of one playing, in order. PlaySimpleTriggerStateAsObservable gives Stanby on
    /// subscription, Playing once the state is entered and Finished once it is left.
    /// </summary>
    public enum PlayState
    {
        Stanby,
        Playing,
        Finished,
    }

    public abstract Observable<PlayState> PlayAttackAsObservable();

    public abstract Observable<PlayState> PlaySkill0AsObservable();

    public abstract Observable<PlayState> PlaySkill1AsObservable();

    public abstract Observable<PlayState> PlaySkill2AsObservable();

    public abstract Observable<PlayState> PlaySkill3AsObservable();

    public abstract Observable<PlayState> PlayDamageTakenAsObservable();

    public abstract Observable<PlayState> KnockoutAsObservable();

    public abstract Observable<PlayState> StandUpAsObservable();

    public abstract Observable<PlayState> ForwardAsObservable();

    public abstract Observable<PlayState> BackAsObservable();

    public abstract Task WaitIdle();

    public abstract Observable<StateChange> OnStateChangeAsObservable();

    /// <summary>
    /// Subscribes by itself, so a caller that also subscribes to PlayAttackAsObservable starts the
    /// animation a second time. The same holds for the other Task methods.
    /// </summary>
    public Task PlayAttack() => UntilFinished(PlayAttackAsObservable());

    public Task PlaySkill0() => UntilFinished(PlaySkill0AsObservable());

    public Task PlaySkill1() => UntilFinished(PlaySkill1AsObservable());

    public Task PlaySkill2() => UntilFinished(PlaySkill2AsObservable());

    public Task PlaySkill3() => UntilFinished(PlaySkill3AsObservable());

    public Task PlayDamageTaken() => UntilFinished(PlayDamageTakenAsObservable());

    public Task Knockout() => UntilFinished(KnockoutAsObservable());

    public Task StandUp() => UntilFinished(StandUpAsObservable());

    public Task Forward() => UntilFinished(ForwardAsObservable());

    public Task Back() => UntilFinished(BackAsObservable());

    /// <summary>Called for each event of the running clip.</summary>
    public void HandleAnimationEvent(string eventName) => AnimationEvents?.Invoke(eventName);

    /// <summary>
    /// Attaches a handler on each subscription and removes it on disposal; an undisposed
    /// subscription stays attached to this animator.
    /// </summary>
    public Observable<string> AnimationEventsObservable() =>
        Observable.FromEvent<string>(handler => AnimationEvents += handler, handler => AnimationEvents -= handler);

    /// <summary>
    /// FirstAsync subscribes, which starts the animation, and lets go at the first Finished. A
    /// stream that completes without one faults the task instead of leaving it waiting.
    /// </summary>
    private static Task UntilFinished(Observable<PlayState> states) => states.Finished().FirstAsync();

    /// <summary>Anything that tells of one state, so that the state tests read alike on all of them.</summary>
    public interface IStateChangeOwner
    {
        State AnimatorState { get; }
    }

    /// <summary>A state that was entered or left.</summary>
    public readonly record struct StateChange(StateChange.On Moment, State State) : IStateChangeOwner
    {
        public enum On
        {
            Enter,
            Exit,
        }

        public bool IsEnter => Moment == On.Enter;

        public bool IsExit => Moment == On.Exit;

        State IStateChangeOwner.AnimatorState => State;

        public static StateChange OnEnter(State state) => new(On.Enter, state);

        public static StateChange OnExit(State state) => new(On.Exit, state);
    }
}
