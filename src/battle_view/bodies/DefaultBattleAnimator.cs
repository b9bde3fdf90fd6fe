/*
 * Turns a unit's motions into parameters of an animator and reports their progress as streams of
 * play states. GraphFor builds the graph of states and transitions that the play methods rely on,
 * so the names of triggers and states must agree between the two. Attacks, skills, walks and
 * flinches fire a trigger, while falling and standing up switch the IsAlive parameter and watch
 * which states are entered.
 */
using Tavren.Engine.Figures;

namespace Tavren.Battles;

/// <summary>A unit's animations on the engine's animator: each play sets a parameter, and watches the states that follow.</summary>
public sealed class DefaultBattleAnimator : BattleAnimator
{
    private const string IsAlive = nameof(IsAlive);
    private const string TakeDamage = nameof(TakeDamage);

    /// <summary>The states that an action waits for, each entered by "Begin" and its name.</summary>
    private static readonly State[] Awaited =
        [State.Attack, State.Skill0, State.Skill1, State.Skill2, State.Skill3, State.Forward, State.Back];

    /// <summary>
    /// Must stay below Awaited, since static fields are initialised in the order of the text. Down
    /// can be entered from any state while IsAlive is false, except from Knockout, or a unit lying
    /// on the ground would fall again. Awaited states and DamageTaken return to Idle at their end;
    /// Knockout does so only once the unit lives.
    /// </summary>
    private static readonly AnimatorTransition[] Transitions =
    [
        .. Awaited.Select(
            state => new AnimatorTransition(AnimatorTransition.Any, $"{state}") { Trigger = $"Begin{state}", FadeSeconds = 0.06f }),
        new(AnimatorTransition.Any, nameof(State.Down))
        {
            When = animator => !animator.GetBool(IsAlive) && animator.State != nameof(State.Knockout),
        },
        new(AnimatorTransition.Any, nameof(State.DamageTaken)) { Trigger = TakeDamage, When = Lives, FadeSeconds = 0.03f },
        .. Awaited.Append(State.DamageTaken).Select(state => new AnimatorTransition($"{state}", nameof(State.Idle)) { AtEnd = true }),
        new(nameof(State.Down), nameof(State.Knockout)) { AtEnd = true },
        new(nameof(State.Knockout), nameof(State.Idle)) { When = Lives, FadeSeconds = 0.3f },
    ];

    /// <summary>
    /// Leads from the animator's state names back to the enum; Known uses it to drop names that are
    /// not in it.
    /// </summary>
    private static readonly Dictionary<string, State> ByName = allStates.ToDictionary(state => $"{state}");

    private readonly Animator animator;

    public DefaultBattleAnimator(Animator animator)
    {
        this.animator = animator;
        // Has to be set before the animator runs, because the transition to Down holds whenever
        // this is false.
        animator.SetBool(IsAlive, true);
        animator.Events.Subscribe(HandleAnimationEvent).AddTo(animator);
    }

    /// <summary>The clip of the state that is playing.</summary>
    public AnimationClip? Clip => animator.Graph[animator.State].Clip;

    /// <summary>A state for each of the battle's motions. One that the figure lacks is over at once, so nothing waits for ever.</summary>
    public static AnimatorGraph GraphFor(FigureModel model)
    {
        return new([.. allStates.Select(StateFor)], Transitions);

        // A motion missing from the model gives a state without a clip rather than no state, so
        // transitions into it still work. The awaited states are marked uninterruptible; Idle,
        // DamageTaken, Down and Knockout are not.
        AnimatorState StateFor(State state) =>
            new($"{state}", model.MotionNames.Contains($"{state}") ? model.Clip($"{state}") : null)
            {
                IsUninterruptible = Awaited.Contains(state),
            };
    }

    public override Observable<PlayState> PlayAttackAsObservable() => Begin(State.Attack);

    public override Observable<PlayState> PlaySkill0AsObservable() => Begin(State.Skill0);

    public override Observable<PlayState> PlaySkill1AsObservable() => Begin(State.Skill1);

    public override Observable<PlayState> PlaySkill2AsObservable() => Begin(State.Skill2);

    public override Observable<PlayState> PlaySkill3AsObservable() => Begin(State.Skill3);

    public override Observable<PlayState> ForwardAsObservable() => Begin(State.Forward);

    public override Observable<PlayState> BackAsObservable() => Begin(State.Back);

    /// <summary>
    /// Its transition also asks that IsAlive is true, so a fallen unit does not flinch.
    /// </summary>
    public override Observable<PlayState> PlayDamageTakenAsObservable() => Trigger(TakeDamage, State.DamageTaken);

    /// <summary>
    /// Playing is reported on entering Down and Finished on entering Knockout, which happens when
    /// the clip of Down ends.
    /// </summary>
    public override Observable<PlayState> KnockoutAsObservable() =>
        Watch(() => animator.SetBool(IsAlive, false), Entering(State.Down), Entering(State.Knockout));

    /// <summary>
    /// There is no state for rising, so Playing is reported at once, and Finished when Knockout
    /// gives way to Idle.
    /// </summary>
    public override Observable<PlayState> StandUpAsObservable() =>
        Watch(() => animator.SetBool(IsAlive, true), Observable.ReturnUnit(), Entering(State.Idle));

    /// <summary>
    /// Entering tells only of entries still to come, so a unit that is already idle must be
    /// answered at once or the wait would last until it next returned to Idle.
    /// </summary>
    public override Task WaitIdle()
    {
        var isIdle = animator.State == nameof(State.Idle);
        Log.Info($"{isIdle}");
        return isIdle ? Task.CompletedTask : Entering(State.Idle).FirstAsync();
    }

    /// <summary>States of other names, which no action knows, are left out.</summary>
    public override Observable<StateChange> OnStateChangeAsObservable() => Observable.Merge(
        Known(animator.StateEntered).Select(StateChange.OnEnter),
        Known(animator.StateExited).Select(StateChange.OnExit));

    private static bool Lives(Animator animator) => animator.GetBool(IsAlive);

    private static Observable<State> Known(Observable<string> states) => states.Where(ByName.ContainsKey).Select(name => ByName[name]);

    /// <summary>
    /// Nothing happens until someone subscribes, and each subscription runs the start again. The
    /// streams are listened to one after the other, and only after the start, so the start may set
    /// a parameter but must not enter the awaited state itself.
    /// </summary>
    private static Observable<PlayState> Watch(Action start, Observable<Unit> playing, Observable<Unit> finished) => Observable.Defer(() =>
    {
        start();
        return Observable.Concat(
            Observable.Return(PlayState.Stanby),
            playing.Take(1).Select(_ => PlayState.Playing),
            finished.Take(1).Select(_ => PlayState.Finished));
    });

    /// <summary>
    /// Skill1 fires "BeginSkill1", the trigger that Transitions builds from the same name; a state
    /// outside Awaited has no such trigger.
    /// </summary>
    private Observable<PlayState> Begin(State state) => Trigger($"Begin{state}", state);

    private Observable<PlayState> Trigger(string trigger, State state) =>
        AnimatorHelper.PlaySimpleTriggerStateAsObservable(
            animator.SetTrigger, (animator.StateEntered, animator.StateExited), trigger, $"{state}");

    private Observable<Unit> Entering(State state) => animator.StateEntered.Where(name => name == $"{state}").AsUnitObservable();
}
