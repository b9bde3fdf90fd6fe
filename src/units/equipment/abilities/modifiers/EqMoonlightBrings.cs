/*
 * Follows the same formula as EqMagicAttackRatio but has no default rates, so an asset that leaves
 * both out has a rate of 0, which the inherited tuning check reports.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises magical attack by a share of its base; it stacks with <see cref="EqMagicAttackRatio"/>.</summary>
public sealed class EqMoonlightBrings : EqUniqueAbility
{
    public float BaseIncreaseRate { get; init; }

    public float IncreaseRatePerAssign { get; init; }

    public float IncreaseRate(int assigned) => BaseIncreaseRate + IncreaseRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqMoonlightBrings>(target, equipment, ability), IAbilityPowerEnchant
    {
        /// <summary>
        /// Because both abilities work from the base, neither enlarges the other: on a base of 100,
        /// a rate of 0.25 here gives 25 whatever the other one adds.
        /// </summary>
        public int AdditionalAbilityPower() => (AbilitySource.IncreaseRate(Assigned) * Target.BaseAblityPower).ToInt();
    }
}
