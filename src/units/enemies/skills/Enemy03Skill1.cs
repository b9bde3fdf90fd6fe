/*
 * Offers a ranged magic attack, one action for each foe that the targeting returns, with its power
 * coming from EnemySpell and its order of play from EnemyCast.
 */
using Tavren.Battles;
using Tavren.Battles.AI;
using Tavren.Characters;
using Range = Tavren.Battles.Range;

namespace Tavren.Enemies;

/// <summary>An enemy's spell on one foe.</summary>
public sealed class Enemy03Skill1 : EnemySpell
{
    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range.Ranged).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Enemy03Skill1 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Enemy03Skill1>(active, skill, target)
    {
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target));

        /// <summary>
        /// Passed as a callback, so the strike lands after the cast animation.
        /// </summary>
        protected override Task Play(IBattleFacilitator facilitator) => this.Cast(facilitator, () => this.Strike(Target));
    }
}
