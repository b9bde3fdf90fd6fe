/*
 * Derives a heal bonus from a base and a step per draw, with defaults that serve when the asset
 * sets neither. The enchant applies the rate to each heal value it is asked about.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises the heals that the wearer gives.</summary>
public sealed class EqHealRatio : EqUniqueAbility
{
    public float Ratio { get; init; } = 0.2f;

    public float PerAssign { get; init; } = 0.01f;

    public float IncreaseRate(int assigned) => Ratio + PerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqHealRatio>(target, equipment, ability), IHealAmplifyEnchant
    {
        /// <summary>
        /// Returns the product alone, without the base: five draws at the defaults give 0.2 + 0.05
        /// = 0.25, so a heal of 80 returns 20.
        /// </summary>
        public int Amplified(int baseValue) => (AbilitySource.IncreaseRate(Assigned) * baseValue).ToInt();
    }
}
