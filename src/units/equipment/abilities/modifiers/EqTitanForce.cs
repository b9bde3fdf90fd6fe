/*
 * Turns a rate that grows with the draws into a flat health bonus, worked out whenever the enchant
 * is asked.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises maximum health by a share of its base.</summary>
public sealed class EqTitanForce : EqUniqueAbility
{
    public float BaseIncreaseHPRate { get; init; }

    public float IncreaseHPRatePerAssign { get; init; }

    public float IncreaseHPRate(int assigned) => BaseIncreaseHPRate + IncreaseHPRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseHPRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqTitanForce>(target, equipment, ability), IHealthEnchant
    {
        /// <summary>
        /// Uses the base maximum, because a share of the raised maximum would count this very bonus
        /// again. A rate of 0.25 on a base of 200 gives 50.
        /// </summary>
        public int AdditionalHealth() => (AbilitySource.IncreaseHPRate(Assigned) * Target.BaseMaxHealth).ToInt();
    }
}
