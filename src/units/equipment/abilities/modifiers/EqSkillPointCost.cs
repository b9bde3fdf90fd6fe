/*
 * Carries a signed rate into battle but shows its size without the sign, so the description can
 * word it as a reduction.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Changes every cost in skill points by a rate, negative to lower it.</summary>
public sealed class EqSkillPointCost : EqUniqueAbility
{
    public float Ratio { get; init; }

    public float PerAssign { get; init; }

    public float Rate(int assigned) => Ratio + PerAssign * assigned;

    public override object[] Parameters(int assigned) => [MathF.Abs(Rate(assigned))];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    /// <summary>
    /// Tests the signed rate, not the displayed one: the absolute value would let a rate of 0.25,
    /// which raises costs, pass as sound.
    /// </summary>
    protected override bool IsTunedSoundly(int assigned) => IsShare(-Rate(assigned));

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqSkillPointCost>(target, equipment, ability), ISkillCostEnchant
    {
        /// <summary>
        /// The context is not consulted. At -0.25, a cost of 8 changes by -2.
        /// </summary>
        public int AddtionalSkillCost(int rawCost, TurnActionContext context) => (AbilitySource.Rate(Assigned) * rawCost).ToInt();
    }
}
