/*
 * Offers a single magic attack covering all the units that AllFoeUnits returns, so one payment and
 * one animation serve the whole group.
 */
using Tavren.Battles;
using Tavren.Battles.AI;
using Tavren.Characters;

namespace Tavren.Enemies;

/// <summary>An enemy's spell on every living foe.</summary>
public sealed class Enemy14Skill1 : EnemySpell
{
    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) => TurnAction.Just(new TurnAction(unit, this, AllFoeUnits(unit)));

    public sealed class TurnAction(CombatUnit active, Enemy14Skill1 skill, IEnumerable<CombatUnit> targets)
        : MultiTargetAction<TurnAction, Enemy14Skill1>(active, skill, targets)
    {
        /// <summary>
        /// Builds a separate blow for each target, so the rating takes in the whole group.
        /// </summary>
        public override TurnActionEfficacy Efficacy() => Rated(Targets.Select(target => this.Blow(target).Build()));

        protected override Task Play(IBattleFacilitator facilitator) => this.Cast(facilitator, () => this.Strike(Targets));
    }
}
