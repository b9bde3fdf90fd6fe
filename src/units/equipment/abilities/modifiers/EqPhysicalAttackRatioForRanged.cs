/*
 * Reads the physical part of an attack's power and returns a share of it as a bonus, at a rate
 * built from a base and a step per draw.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises the physical power of ranged attacks.</summary>
public sealed class EqPhysicalAttackRatioForRanged : EqUniqueAbility
{
    public float Ratio { get; init; } = 0.15f;

    public float PerAssign { get; init; } = 0.01f;

    public float IncreaseRate(int assigned) => Ratio + PerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqPhysicalAttackRatioForRanged>(target, equipment, ability), IAttackPowerEnchant
    {
        /// <summary>
        /// Ten draws at the defaults make 0.15 + 0.1 = 0.25, so 80 physical power gains 20. Magic
        /// power gains nothing, and an attack that is not ranged gets an empty diff.
        /// </summary>
        public AttackPower.Diff AdjustAttackPower(AttackContext context) =>
            context.IsRanged ? new((AbilitySource.IncreaseRate(Assigned) * context.Power.PhysicalDamage).ToInt(), 0, 0) : default;
    }
}
