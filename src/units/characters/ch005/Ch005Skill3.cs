/*
 * Deals a single melee kick to a chosen target. Offers makes one TurnAction per target in melee
 * range, and the kick's power and on-hit traits come from Ch005SimpleKick, so only the targeting
 * and the staging are defined here.
 */
using Tavren.Battles;
using Tavren.Battles.AI;
using Range = Tavren.Battles.Range;

namespace Tavren.Characters;

/// <summary>One heavy kick.</summary>
public sealed class Ch005Skill3 : Ch005SimpleKick, ISkillSlot3
{
    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range.Melee).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Ch005Skill3 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Ch005Skill3>(active, skill, target), IMeleeAttackAction, IAggroAction
    {
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachTarget(Active, Target);
            await Animate(facilitator, animator => animator.PlaySkill3());
            // Follows the awaited animation, so the target is struck when the clip is over, before
            // she steps back.
            this.Strike(Target);
            Wait();
            await approached.Leave();
        }
    }
}
