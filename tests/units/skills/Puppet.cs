/*
 * Stands in for a character's body and animator, with PuppetShow as its clock and logbook.
 * Subscribing to a play method schedules a clip through Clip, whose steps raise animation events,
 * state changes and play states at fixed intervals. BeginTurnAction forwards those events and
 * changes into one stream until its End is disposed, and OnTurnActionEvent adds further events to
 * that stream. Nothing moves until the show's timers are run.
 */
using System.Numerics;
using R3;
using Tavren.Battles;
using Tavren.Characters.VisualEffects;

namespace Tavren.Units.Tests.Skills;

/// <summary>A body without a scene, whose clips take time and report the events that the real ones must.</summary>
internal sealed class Puppet(CombatUnit unit, PuppetShow show) : BattleAnimator, ICombatUnitBodyWithSubstance, ITransform
{
    private const float EVENT_SPACING = 0.1f;

    /// <summary>
    /// A pair that is not listed plays enemyHits instead. The SelectMany entry pairs each digit
    /// with each name, giving twelve events from Ch005_Skill1_Attack1 to Ch005_Skill1_Move3.
    /// </summary>
    private static readonly Dictionary<(string Body, State State), string[]> clips = new()
    {
        [("110001", State.Skill1)] = ["Ch001_Skill1_Hit"],
        [("110003", State.Skill0)] = [.. Enumerable.Repeat("Alpha_Skill0_Hit", 6)],
        [("110003", State.Skill1)] = ["Alpha_Skill1_Hit", "alpha_skill1_hit", "Alpha_Skill1_Hit"],
        [("110003", State.Skill2)] = ["Alpha_Skill2_Hit"],
        [("110003", State.Skill3)] = ["Alpha_Skill3_Hit"],
        [("110004", State.Skill0)] = ["Ch004_Skill0_Impact"],
        [("110005", State.Skill0)] = [.. "Jump Aerial Kick Hit Finish".Split(' ').Select(name => $"Ch005_Skill0_{name}")],
        [("110005", State.Skill1)] =
            [.. "123".SelectMany(_ => "Attack Hitting Hit Move".Split(' '), (n, name) => $"Ch005_Skill1_{name}{n}")],
        [("110007", State.Skill3)] = [.. "Approaching Arrived Leaving Backed".Split(' ').Select(name => $"Ch007_Skill3_{name}")],
    };

    /// <summary>
    /// All of these fire in one clip, so a motion that listens for one name also has to ignore the
    /// others.
    /// </summary>
    private static readonly string[] enemyHits =
        ["Enemy001_Skill0_Hit", "Enemy007_Skill0_Hit", "Enemy009_Skill0_Hit", "Enemy010_Skill0_Hit"];

    private readonly Subject<StateChange> changes = new();
    /// <summary>
    /// Set only between BeginTurnAction and the disposal of its End. It holds one stream, so turn
    /// actions on the same body must not overlap.
    /// </summary>
    private Subject<TurnAction.Event>? turnActionEvents;

    public CombatUnit Unit => unit;

    public BattleAnimator BattleAnimator => this;

    public ITransform Transform => this;

    public IReadOnlyList<ISwitchableParts> Parts { get; } = [new Part("Shadow", show), new Part("Present", show)];

    public Vector3 Position { get; set; } = show.WorldOn(unit.TeamId, unit.Position);

    public Vector3 EulerAngles { get; set; } = new(0, 90 * unit.TeamId.ToSign(), 0);

    /// <summary>
    /// The sign mirrors the body along x, so the two teams face each other.
    /// </summary>
    public Vector3 LocalScale { get; set; } = new(unit.TeamId.ToSign(), 1, 1);

    public override Observable<PlayState> PlayAttackAsObservable() => Clip(State.Attack);

    public override Observable<PlayState> PlaySkill0AsObservable() => Clip(State.Skill0);

    public override Observable<PlayState> PlaySkill1AsObservable() => Clip(State.Skill1);

    public override Observable<PlayState> PlaySkill2AsObservable() => Clip(State.Skill2);

    public override Observable<PlayState> PlaySkill3AsObservable() => Clip(State.Skill3);

    public override Observable<PlayState> PlayDamageTakenAsObservable() => Clip(State.DamageTaken);

    public override Observable<PlayState> KnockoutAsObservable() => Clip(State.Down);

    public override Observable<PlayState> StandUpAsObservable() => Clip(State.Idle);

    public override Observable<PlayState> ForwardAsObservable() => Clip(State.Forward);

    public override Observable<PlayState> BackAsObservable() => Clip(State.Back);

    public override Task WaitIdle() => Task.CompletedTask;

    public override Observable<StateChange> OnStateChangeAsObservable() => changes;

    /// <summary>
    /// The position jumps to the destination when the time is up; the curve is not used and no
    /// point between is ever seen.
    /// </summary>
    public async Task MoveTo(Vector3 destination, float seconds, Func<float, float>? curve = null)
    {
        await show.Delay(seconds);
        Position = destination;
    }

    public (Observable<TurnAction.Event> Events, IDisposable End) BeginTurnAction()
    {
        var events = turnActionEvents = new();
        var forwarding = Observable.Merge(
            AnimationEventsObservable().Select(TurnAction.Event (name) => TurnAction.Animation(name)),
            changes.Select(TurnAction.Event (change) => TurnAction.AnimatorState(change))).Subscribe(events.OnNext);
        // Forwarding stops first, so no clip event can reach the stream once it is disposed.
        return (events, Disposable.Combine(forwarding, events, Disposable.Create(() => turnActionEvents = null)));
    }

    public void OnTurnActionEvent(TurnAction.Event turnActionEvent)
    {
        show.Note(turnActionEvent.AnimationEventName);
        // Needs an open turn action; outside one the stream is null and this throws.
        turnActionEvents!.OnNext(turnActionEvent);
    }

    public void Pop(string message, PopUpText.MessageType messageType) => show.Note(message);

    public void PlayEffect(string effectName) => show.Note(effectName);

    public void PlayEffect(BattleVFX.VFXDef definition, ITransform parent, IEnumerable<ITransform>? targets, DirectionOption? option) =>
        show.Note(definition.Name);

    /// <summary>
    /// The steps are scheduled on subscription, so each subscriber starts its own run of the clip.
    /// The end shows as PlayState.Finished; the observable itself does not complete.
    /// </summary>
    private Observable<PlayState> Clip(State state) => Observable.Create<PlayState>(observer =>
    {
        // An attack's real hit has the same name as the stray event below, so only its place after
        // the state change tells them apart.
        var events = state == State.Attack ? ["Attack_Hit"] : clips.GetValueOrDefault((unit.Define.Body, state), enemyHits);
        Action[] steps =
        [
            // A stray event of the clip before, which no motion may count.
            () => HandleAnimationEvent("Attack_Hit"),
            () => changes.OnNext(StateChange.OnEnter(state)),
            () => observer.OnNext(PlayState.Playing),
            .. events.Select(Action (name) => () => HandleAnimationEvent(name)),
            () => observer.OnNext(PlayState.Finished),
        ];
        foreach (var (index, step) in steps.Index())
        {
            // Counting from 1 keeps every step out of the Subscribe call, and the spacing fixes
            // their order. With one event the steps fall at 0.1 to 0.5 s: stray, enter, playing,
            // event, finished.
            show.After((index + 1) * EVENT_SPACING, step);
        }

        // Disposing the subscription cancels nothing; the steps already queued still run.
        return Disposable.Empty;
    });

    private sealed class Part(string name, PuppetShow show) : ISwitchableParts
    {
        public string PartName => name;

        public void TurnOn() => show.Switched.Add($"{name} on");

        public void TurnOff() => show.Switched.Add($"{name} off");
    }
}
