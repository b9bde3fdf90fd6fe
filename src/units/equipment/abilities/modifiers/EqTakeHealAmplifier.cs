/*
 * Works on the receiving side of a heal, where EqHealRatio works on the giving side. The rate is a
 * base plus a step per draw, read anew for each heal.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises the heals that the wearer receives.</summary>
public sealed class EqTakeHealAmplifier : EqUniqueAbility
{
    public float BaseIncreaseRate { get; init; }

    public float IncreaseRatePerAssign { get; init; }

    public float IncreaseRate(int assigned) => BaseIncreaseRate + IncreaseRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqTakeHealAmplifier>(target, equipment, ability), ITakeHealAmplifyEnchant
    {
        /// <summary>
        /// Yields the extra on its own: at a rate of 0.25, an incoming heal of 80 gives 20, and a
        /// heal of 0 gives 0.
        /// </summary>
        public int AdditionalTakeHeal(int baseValue) => (AbilitySource.IncreaseRate(Assigned) * baseValue).ToInt();
    }
}
