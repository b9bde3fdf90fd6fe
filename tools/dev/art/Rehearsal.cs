/*
 * Compares the events that a skill's motion handler reports, when driven by a figure's real clip,
 * with those that the handler's stub reports. Mismatch picks the handler and stub for the skill;
 * the handler asks this body to play, and Ask notes the state and returns a subject. Compare then
 * plays the clip by hand: it sends Playing, the clip's events in order of time, and Finished. No
 * time passes, so order and content are compared, not timing.
 */
using R3;
using Tavren.Battles;
using Tavren.Battles.Units.Alpha;
using Tavren.Characters;
using Tavren.Characters.VisualEffects;
using Tavren.Enemies;
using Tavren.Engine.Figures;

namespace Tavren.Dev.Art;

/// <summary>A body that runs through a figure's clips at once, to hear what a skill's motion handler makes of their events.</summary>
internal sealed class Rehearsal(FigureModel model) : BattleAnimator, ICombatUnitBody
{
    /// <summary>
    /// One subject serves each motion and each skill. It is never completed, as Finished is only a
    /// value, so the next comparison can use it again.
    /// </summary>
    private readonly Subject<PlayState> progress = new();
    /// <summary>
    /// The state last asked for. Its name is also the name of the clip, so Attack leads Compare to
    /// the clip "Attack".
    /// </summary>
    private State asked;

    /// <summary>
    /// A handler that reaches for the unit fails loudly instead of being compared on invented data.
    /// </summary>
    public CombatUnit Unit => throw new InvalidOperationException("A rehearsal has no unit.");

    public BattleAnimator BattleAnimator => this;

    public IReadOnlyList<ISwitchableParts> Parts => [];

    /// <summary>How the clip differs from the stub; null when they agree, or when no clip event times the skill.</summary>
    public string? Mismatch(Skill skill) => skill switch
    {
        DefaultAttack => Compare(new DefaultMotion.Handler(this).PlayAttack(), new DefaultMotion.StubHandler().PlayAttack()),
        Ch001Skill1 => Compare(new Ch001Motion.Handler(this).PlaySkill1(), new Ch001Motion.StubHandler().PlaySkill1()),
        Ch003Skill0 => Compare(new Ch003Motion.Handler(this).PlaySkill0(), new Ch003Motion.StubHandler().PlaySkill0()),
        Ch003Skill1 => Compare(new Ch003Motion.Handler(this).PlaySkill1(), new Ch003Motion.StubHandler().PlaySkill1()),
        Ch003Skill2 => Compare(new Ch003Motion.Handler(this).PlaySkill2(), new Ch003Motion.StubHandler().PlaySkill2()),
        Ch003Skill3 => Compare(new Ch003Motion.Handler(this).PlaySkill3(), new Ch003Motion.StubHandler().PlaySkill3()),
        Ch004Skill0 => Compare(new Ch004Motion.Handler(this).PlaySkill0(), new Ch004Motion.StubHandler().PlaySkill0()),
        Ch005Skill0 => Compare(new Ch005Motion.Handler(this).PlaySkill0(), new Ch005Motion.StubHandler().PlaySkill0()),
        Ch005Skill1 => Compare(new Ch005Motion.Handler(this).PlaySkill1(), new Ch005Motion.StubHandler().PlaySkill1()),
        Ch007Skill3 => Compare(new Ch007Motion.Handler(this).PlaySkill3(), new Ch007Motion.StubHandler().PlaySkill3()),
        Enemy01Skill1 => CompareStrike<Enemy001Motion>(),
        Enemy007Skill0 => CompareStrike<Enemy007Motion>(),
        Enemy009Skill0 => CompareStrike<Enemy009Motion>(),
        Enemy09Skill1 => CompareStrike<Enemy010Motion>(),
        _ => null,
    };

    public override Observable<PlayState> PlayAttackAsObservable() => Ask(State.Attack);

    public override Observable<PlayState> PlaySkill0AsObservable() => Ask(State.Skill0);

    public override Observable<PlayState> PlaySkill1AsObservable() => Ask(State.Skill1);

    public override Observable<PlayState> PlaySkill2AsObservable() => Ask(State.Skill2);

    public override Observable<PlayState> PlaySkill3AsObservable() => Ask(State.Skill3);

    public override Observable<PlayState> PlayDamageTakenAsObservable() => Ask(State.DamageTaken);

    public override Observable<PlayState> KnockoutAsObservable() => Ask(State.Down);

    public override Observable<PlayState> StandUpAsObservable() => Ask(State.Idle);

    public override Observable<PlayState> ForwardAsObservable() => Ask(State.Forward);

    public override Observable<PlayState> BackAsObservable() => Ask(State.Back);

    /// <summary>
    /// Already completed, so that a handler waiting for idle goes on at once.
    /// </summary>
    public override Task WaitIdle() => Task.CompletedTask;

    public override Observable<StateChange> OnStateChangeAsObservable() => Observable.Empty<StateChange>();

    /// <summary>
    /// Messages, effects and turn events are dropped from here on, since only what the handler's
    /// observable reports is compared.
    /// </summary>
    public void Pop(string message, PopUpText.MessageType messageType)
    {
    }

    public void PlayEffect(string effectName)
    {
    }

    public void PlayEffect(BattleVFX.VFXDef definition, ITransform parent, IEnumerable<ITransform>? targets, DirectionOption? option)
    {
    }

    public void OnTurnActionEvent(TurnAction.Event turnActionEvent)
    {
    }

    /// <summary>
    /// Must be called before Compare looks up the clip, which happens when a handler requests its
    /// motion.
    /// </summary>
    private Subject<PlayState> Ask(State state)
    {
        asked = state;
        return progress;
    }

    /// <summary>
    /// Enemy motions differ only by their type argument, and each is played as skill 0, whatever
    /// number the enemy's skill class bears.
    /// </summary>
    private string? CompareStrike<TMotion>()
        where TMotion : IEnemyMotion =>
        Compare(new EnemyMotion<TMotion>.Handler(this).PlaySkill0(), new EnemyMotion<TMotion>.StubHandler().PlaySkill0());

    /// <summary>
    /// Returns null when both lists hold equal events in the same order; otherwise a sentence that
    /// shows both lists.
    /// </summary>
    private string? Compare<TEvent>(Observable<TEvent> animated, Observable<TEvent> stub)
    {
        // Both lists must subscribe before anything is sent, because a subject does not replay
        // what it has sent. Disposing them at the end keeps the next skill's events out of them.
        using var expected = stub.ToLiveList();
        using var heard = animated.ToLiveList();
        progress.OnNext(PlayState.Playing);
        // The sort makes the events arrive as playback would bring them, however the clip lists
        // them; events at the same time keep their listed order.
        foreach (var moment in model.Clip($"{asked}").Events.OrderBy(each => each.Time))
        {
            // This goes through the animator's own event handling, so the handler hears the names
            // as it would from a playing clip.
            HandleAnimationEvent(moment.Name);
        }

        progress.OnNext(PlayState.Finished);
        return heard.SequenceEqual(expected)
            ? null
            : $"{asked} reports [{string.Join(", ", heard)}], where its stub reports [{string.Join(", ", expected)}]";
    }
}
