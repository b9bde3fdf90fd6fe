/*
 * Works out a burn bonus rate that grows in a straight line with the draws. The enchant looks it
 * up through its typed source, the same way the description does.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises the damage of the burns that the wearer casts.</summary>
public sealed class EqBurning : EqUniqueAbility
{
    public float BaseIncreaseRate { get; init; }

    public float IncreaseRatePerAssign { get; init; }

    public float IncreaseRate(int assigned) => BaseIncreaseRate + IncreaseRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqBurning>(target, equipment, ability), IBurningEnchant
    {
        /// <summary>
        /// Hands out the bare rate, 0.75 for a base of 0.5 and one draw worth 0.25, so multiplying
        /// it into a burn's power is left to the reader.
        /// </summary>
        public float IngnitePowerIncreaseRate => AbilitySource.IncreaseRate(Assigned);
    }
}
