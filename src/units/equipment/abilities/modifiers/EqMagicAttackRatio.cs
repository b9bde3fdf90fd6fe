/*
 * Converts a rate, made of a base and a step per draw, into a flat amount of magical attack each
 * time the enchant is asked.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises magical attack by a share of its base.</summary>
public sealed class EqMagicAttackRatio : EqUniqueAbility
{
    public float Ratio { get; init; } = 0.1f;

    public float PerAssign { get; init; } = 0.01f;

    public float IncreaseRate(int assigned) => Ratio + PerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqMagicAttackRatio>(target, equipment, ability), IAbilityPowerEnchant
    {
        /// <summary>
        /// Takes the base stat, so the result does not feed on itself or on other bonuses. Ten
        /// draws at the defaults make 0.1 + 0.1 = 0.2, which gives 10 on a base of 50.
        /// </summary>
        public int AdditionalAbilityPower() => (AbilitySource.IncreaseRate(Assigned) * Target.BaseAblityPower).ToInt();
    }
}
