/*
 * On each hit, hands HealWearer the drain rate and the total damage from the hit's result, so the
 * heal follows the damage taken and not the power of the attack.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Heals the wearer by a share of the damage that its hits deal.</summary>
public sealed class EqLifeDrain : EqUniqueAbility
{
    public float BaseDrainRate { get; init; }

    public float DrainRatePerAssign { get; init; }

    /// <summary>
    /// A base of 0.125 and 0.125 per assign give 0.25 at 1 assigned, which is 50 of a hit of 200.
    /// </summary>
    public float DrainRate(int assigned) => BaseDrainRate + DrainRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [DrainRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqLifeDrain>(target, equipment, ability), IOnHitEffectEnchant
    {
        public void OnHit(AttackContext context, DamageResult damageResult) =>
            HealWearer(AbilitySource.DrainRate(Assigned), damageResult.TakenDamage.TotalDamage);
    }
}
