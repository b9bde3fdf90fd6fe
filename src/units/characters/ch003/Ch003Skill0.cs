/*
 * Offers one action for each foe in range. The action plays the cut-in, pays, closes in and
 * strikes at every hit event of the motion, with the camera held on the attacker until the motion
 * ends. The rating does not watch the motion: it multiplies the power of one hit by Times.
 */
using Tavren.Assets;
using Tavren.Battles.AI;
using Tavren.Characters;

namespace Tavren.Battles.Units.Alpha;

/// <summary>A combo of six hits, all of which land even on a foe that has fallen.</summary>
public sealed class Ch003Skill0 : AlphaFlurry, ISkillSlot0, ICutInSkill
{
    private const float DISTANCE = 2;

    [AssetKey(AssetKinds.CutIn)]
    public string CutIn { get; init; } = "";

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range).Select(target => new Action(unit, this, target));

    public sealed class Action(CombatUnit active, Ch003Skill0 skill, CombatUnit target)
        : SingleTargetAction<Action, Ch003Skill0>(active, skill, target), IMeleeAttackAction, IAggroAction
    {
        /// <summary>
        /// With Times at 6, a hit of 100 is rated as 600. Times affects this estimate and not the
        /// strikes, so keep it equal to the count in Ch003Motion.
        /// </summary>
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target, this.Attacking().Power * Skill.Times));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            await this.PlayCutIn(facilitator);
            Pay();
            // Declared outside the using block because the unit leaves only after the camera focus
            // has been released.
            UnitStep.Approached approached;
            using (facilitator.FocusCamera(Active))
            {
                approached = await facilitator.ApproachTarget(Active, Target, DISTANCE);
                await facilitator.MotionHandler<Ch003Motion.IHandler>(Active).PlaySkill0().OnEach(_ => this.Strike(Target));
                Wait();
            }

            await approached.Leave();
        }

        protected override string NumberedHitEvent => Ch003Motion.SKILL0_HIT_EVENT;
    }
}
