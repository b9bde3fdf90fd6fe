/*
 * Scales the regeneration amount that the caller passes in, by a rate that rises in a straight
 * line with the draws.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises the skill points regained as time passes.</summary>
public sealed class EqManaOverflow : EqUniqueAbility
{
    public float BaseIncreaseRate { get; init; }

    public float IncreaseRatePerAssign { get; init; }

    public float IncreaseRate(int assigned) => BaseIncreaseRate + IncreaseRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqManaOverflow>(target, equipment, ability), ISPRegenEnchant
    {
        /// <summary>
        /// Returns only the extra, so the caller still has to count the base: 0.5 on a base of 8
        /// gives 4. A base of 0 gives 0, so this cannot start regeneration where there is none.
        /// </summary>
        public int AdditionalRegenAmount(int baseAmount) => (AbilitySource.IncreaseRate(Assigned) * baseAmount).ToInt();
    }
}
