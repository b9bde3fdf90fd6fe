/*
 * Offers one action for each foe in range. The action pays, closes in and answers each hit event
 * of the motion with a strike, provided that the target is still alive.
 */
using Tavren.Battles.AI;
using Tavren.Characters;

namespace Tavren.Battles.Units.Alpha;

/// <summary>Two quick hits; the second spares a foe that fell to the first.</summary>
public sealed class Ch003Skill1 : AlphaFlurry, ISkillSlot1
{
    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range).Select(target => new Action(unit, this, target));

    public sealed class Action(CombatUnit active, Ch003Skill1 skill, CombatUnit target)
        : SingleTargetAction<Action, Ch003Skill1>(active, skill, target), IMeleeAttackAction, IAggroAction
    {
        /// <summary>
        /// Rates all the hits as landing, so a foe that would fall to the first is still rated for
        /// the full power.
        /// </summary>
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target, this.Attacking().Power * Skill.Times));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachTarget(Active, Target);
            // Life is checked at each event and not once beforehand, which is what lets the first
            // hit decide about the second.
            await facilitator.MotionHandler<Ch003Motion.IHandler>(Active).PlaySkill1().OnEach(_ => this.StrikeIfAlive(Target));
            Wait();
            await approached.Leave();
        }

        protected override string NumberedHitEvent => Ch003Motion.SKILL1_HIT_EVENT;
    }
}
