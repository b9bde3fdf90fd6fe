/*
 * Each hit charges the wearer with a fixed gain plus a part that grows with the assigned count,
 * whatever the damage was.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Gives the wearer skill points with every hit.</summary>
public sealed class EqSPGainOnHit : EqUniqueAbility
{
    public int GainValue { get; init; }

    public int PerAssign { get; init; }

    /// <summary>
    /// A GainValue of 3 and a PerAssign of 2 give 7 at 2 assigned; at 0 assigned GainValue alone
    /// remains.
    /// </summary>
    public int SPGainValue(int assigned) => GainValue + PerAssign * assigned;

    public override object[] Parameters(int assigned) => [SPGainValue(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqSPGainOnHit>(target, equipment, ability), IOnHitEffectEnchant
    {
        public void OnHit(AttackContext context, DamageResult damageResult) => Target.ChargeMana(AbilitySource.SPGainValue(Assigned));
    }
}
