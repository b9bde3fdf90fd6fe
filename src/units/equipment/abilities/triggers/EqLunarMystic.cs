/*
 * Each hit charges the wearer with a flat amount that depends on the assigned count and not on the
 * damage.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Gives the wearer skill points with every hit; it stacks with <see cref="EqSPGainOnHit"/>.</summary>
public sealed class EqLunarMystic : EqUniqueAbility
{
    public int BaseAdditionalSP { get; init; }

    public int AdditionalSPPerAssign { get; init; }

    /// <summary>
    /// Whole numbers, so nothing is rounded: a base of 5 and 2 per assign give 11 at 3 assigned.
    /// </summary>
    public int AdditionalSP(int assigned) => BaseAdditionalSP + AdditionalSPPerAssign * assigned;

    public override object[] Parameters(int assigned) => [AdditionalSP(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqLunarMystic>(target, equipment, ability), IOnHitEffectEnchant
    {
        /// <summary>
        /// The amount is worked out at each hit and not stored.
        /// </summary>
        public void OnHit(AttackContext context, DamageResult damageResult) => Target.ChargeMana(AbilitySource.AdditionalSP(Assigned));
    }
}
