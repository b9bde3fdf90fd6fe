/*
 * Gives a friend a damage shield that lasts for a set number of turns. One action is offered for
 * each friend that the targeting returns. An action is rated by the shield it would give, and
 * playing it goes through EnemyCast. Rating and enchantment both call ShieldHP, so a change to the
 * formula reaches both.
 */
using Tavren.Battles;
using Tavren.Battles.AI;
using Tavren.Characters;

namespace Tavren.Enemies;

/// <summary>An enemy shields a friend for some turns.</summary>
public sealed class Enemy02Skill1 : UnitSkill
{
    public int BaseShieldHP { get; init; }

    public int ShieldHPPerLevel { get; init; }

    /// <summary>A share of the caster's physical attack, despite its name.</summary>
    public float ShieldHPMARate { get; init; }

    public int ShieldTurns { get; init; }

    public int ShieldHP(CombatUnit active) =>
        DamageFormula.Amount(BaseShieldHP, ShieldHPPerLevel, ShieldHPMARate, active.Level, active.AttackDamage);

    public override IEnumerable<string> Problems() => Lasting(ShieldTurns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleFriendTargetingSkill(unit).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Enemy02Skill1 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Enemy02Skill1>(active, skill, target)
    {
        public override TurnActionEfficacy Efficacy() => Rated(Target, rating => rating.ShieldBy(Skill.ShieldHP(Active)));

        /// <summary>
        /// The enchantment is made inside the callback, so its amount comes from the caster's stats
        /// after the animation, not before it.
        /// </summary>
        protected override Task Play(IBattleFacilitator facilitator) =>
            this.Cast(facilitator, () => this.Bestow(new Enchant(Target, Skill, Active)));
    }

    public sealed class Enchant(CombatUnit target, Enemy02Skill1 skill, CombatUnit caster)
        : TimedDamageShieldEnchant<Enchant>(target, skill.ShieldTurns, skill.ShieldHP(caster));
}
