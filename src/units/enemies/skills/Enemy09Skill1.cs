/*
 * Offers a ranged physical attack, one action for each possible target, with its power coming from
 * EnemyStrike; it strikes on its motion's hit event, where the spells strike after their
 * animation.
 */
using Tavren.Battles;
using Tavren.Battles.AI;
using Tavren.Characters;
using Range = Tavren.Battles.Range;

namespace Tavren.Enemies;

/// <summary>An enemy's physical shot at one foe.</summary>
public sealed class Enemy09Skill1 : EnemyStrike
{
    public override void Append(AttackContext attacking) => attacking.SkillRanged();

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range.Ranged).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Enemy09Skill1 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Enemy09Skill1>(active, skill, target)
    {
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            var approached = await facilitator.ApproachWhole(Active);
            Pay();
            // The motion is Enemy010Motion, despite the 09 in the skill's name. The stub handler
            // emits Hit at once, so the strike does not depend on an animated clip.
            await facilitator.MotionHandler<EnemyMotion<Enemy010Motion>.IHandler>(Active).PlaySkill0().OnEach(_ => this.Strike(Target));
            Wait();
            await approached.Leave();
        }
    }
}
