/*
 * Offers a single action against all foes together. The action approaches, plays the cut-in and
 * only then pays, after which the motion's impact sets off the strikes.
 */
using Tavren.Assets;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>Rains fire on every living foe.</summary>
public sealed class Ch004Skill0 : Ch004Blaze, ISkillSlot0, ICutInSkill
{
    [AssetKey(AssetKinds.CutIn)]
    public string CutIn { get; init; } = "";

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) => Action.Just(new Action(unit, this, AllFoeUnits(unit)));

    public sealed class Action(CombatUnit active, Ch004Skill0 skill, IEnumerable<CombatUnit> targets)
        : BlazeAction<Action, Ch004Skill0>(active, skill, targets)
    {
        protected override async Task Play(IBattleFacilitator facilitator)
        {
            var approached = await facilitator.ApproachWhole(Active);
            await this.PlayCutIn(facilitator);
            Pay();
            // The whole group is struck at each value of the stream, so the motion decides when
            // the fire lands and how often.
            await facilitator.MotionHandler<Ch004Motion.IHandler>(Active).PlaySkill0().OnEach(_ => this.Strike(Targets));
            await approached.Leave();
            Wait();
        }
    }
}
