using Tavren.Battles;
using Tavren.Battles.AI;
using Tavren.Characters.VisualEffects;

namespace Tavren.Characters;

/// <summary>
/// A skill's motion shown on a puppet with the effects that a battle shows for it, directed by the battle's own director. It aims at
/// nobody: what a battle shows on targets or between the teams has nowhere to go, and the rest plays as it would.
/// </summary>
public sealed class MotionShowing : ITurnAction, ITurnActionDirectionContext, IDisposable
{
    private static readonly Dictionary<string, SkillSlot> slots = new()
    {
        ["Attack"] = SkillSlot.DefaultAttack,
        ["Skill0"] = SkillSlot.Slot0,
        ["Skill1"] = SkillSlot.Slot1,
        ["Skill2"] = SkillSlot.Slot2,
        ["Skill3"] = SkillSlot.Slot3,
    };

    private readonly CombatUnitBody body;
    private readonly IDisposable end;

    private MotionShowing(CombatUnitBody body, string motion)
    {
        this.body = body;
        (Events, end) = body.BeginTurnAction();

        // A motion played again over itself leaves its old run first; only the run that this showing started ends it.
        var animator = body.Figure.Object.Require<Animator>();
        animator.StateEntered.Where(state => state == motion).Take(1)
            .SelectMany(_ => animator.StateExited.Where(state => state == motion).Take(1))
            .Subscribe(_ => Dispose()).AddTo(DisposeBag);

        // The puppet holds a motion's last pose, where a battle's body goes back to standing: its end is where a battle leaves it.
        var length = animator.Graph[motion].Clip?.Duration ?? 0;
        animator.StateEntered.Where(state => state == motion).Take(1)
            .SelectMany(_ => Observable.EveryUpdate().Where(_ => animator.State == motion && animator.StateTime >= length).Take(1))
            .Subscribe(_ =>
            {
                body.OnTurnActionEvent(TurnAction.AnimatorState(BattleAnimator.StateChange.OnExit(Enum.Parse<BattleAnimator.State>(motion))));
                Dispose();
            }).AddTo(DisposeBag);
    }

    public CombatUnit Active => body.Unit;

    public int TurnCost => 0;

    public Observable<TurnAction.Event> Events { get; }

    public CompositeDisposable DisposeBag { get; } = [];

    ITurnAction ITurnActionDirectionContext.TurnAction => this;

    /// <summary>
    /// Plays a motion on a puppet and, when it is one of its character's skills, that skill's effect list. Disposing the result ends
    /// the effects' direction, as the motion's end does.
    /// </summary>
    public static IDisposable? Play(Puppet puppet, CharacterMaster master, string motion)
    {
        puppet.PlayMotion(motion);
        if (!slots.TryGetValue(motion, out var slot) || master.Skills.Single(skill => skill.Slot() == slot) is not IShownSkill { Vfx: { } key })
        {
            return null;
        }

        var showing = new MotionShowing(puppet.Body, motion);
        VFXDirector.Instance.Direct(showing, VFXDirector.Instance.Load(key));
        puppet.Body.OnTurnActionEvent(TurnAction.Started);
        return showing;
    }

    public ICombatUnitBodyWithSubstance FindBody(CombatUnit unit) => body;

    public ICombatUnitBodyWithSubstance ActiveBody() => body;

    /// <summary>Only a battle plays actions; a motion shown alone changes nothing.</summary>
    public Task Play(IBattleFacilitator facilitator, TurnAction.DirectingOption option) =>
        throw new NotSupportedException("A motion shown alone is no action of a battle.");

    public TurnActionEfficacy Efficacy() => TurnActionEfficacy.NoAction(Active, cost => cost);

    public void Dispose()
    {
        if (DisposeBag.IsDisposed)
        {
            return;
        }

        body.OnTurnActionEvent(TurnAction.Ending);
        DisposeBag.Dispose();
        end.Dispose();
    }
}
