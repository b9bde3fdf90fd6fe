/*
 * Offers one action for each occupied group along Area.Column; the action pays, approaches, plays
 * its clip and then strikes the whole group.
 */
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>Raises a wall of fire under one line of foes.</summary>
public sealed class Ch004Skill2 : Ch004Blaze, ISkillSlot2
{
    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        OccupiedGroups(unit, Area.Column).Select(group => new Action(unit, this, group));

    public sealed class Action(CombatUnit active, Ch004Skill2 skill, IEnumerable<CombatUnit> targets)
        : BlazeAction<Action, Ch004Skill2>(active, skill, targets)
    {
        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachWhole(Active);
            await Animate(facilitator, animator => animator.PlaySkill2());
            // Strikes once after the clip has ended, as this motion is awaited as a whole and
            // gives no impact event to act on.
            this.Strike(Targets);
            await approached.Leave();
            Wait();
        }
    }
}
