using Tavren.Battles;
using Tavren.Battles.AI;
using Tavren.Characters;
using Range = Tavren.Battles.Range;

namespace Tavren.Enemies;

/// <summary>An enemy closes in and strikes; the three such skills differ only in their motion.</summary>
public abstract class EnemyMeleeStrike<TMotion> : EnemyStrike
    where TMotion : IEnemyMotion
{
    public override void Append(AttackContext attacking)
    {
        attacking.SkillMelee();
        attacking.OnHitEffect();
    }

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range.Melee).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, EnemyStrike skill, CombatUnit target)
        : SingleTargetAction<TurnAction, EnemyStrike>(active, skill, target)
    {
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachTarget(Active, Target);
            await facilitator.MotionHandler<EnemyMotion<TMotion>.IHandler>(Active).PlaySkill0().OnEach(_ => this.StrikeIfAlive(Target));
            Wait();
            await approached.Leave();
        }
    }
}

/// <summary>A body slam, a pinch or a bite.</summary>
public sealed class Enemy01Skill1 : EnemyMeleeStrike<Enemy001Motion>;

/// <summary>A charge or a swung weapon.</summary>
public sealed class Enemy007Skill0 : EnemyMeleeStrike<Enemy007Motion>;

/// <summary>The crushing blow of a large foe.</summary>
public sealed class Enemy009Skill0 : EnemyMeleeStrike<Enemy009Motion>;
