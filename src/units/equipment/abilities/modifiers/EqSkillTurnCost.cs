/*
 * Shortens the turn cost of skills alone, by a signed rate that the description and the enchant
 * both take from the same sum.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Changes the wait after a skill by a rate, negative to shorten it.</summary>
public sealed class EqSkillTurnCost : EqUniqueAbility
{
    public float Ratio { get; init; }

    public float PerAssign { get; init; }

    public float IncreaseRate(int assigned) => Ratio + PerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    /// <summary>
    /// Flipping the sign accepts only rates between -1 and 0, so a skill's wait shrinks without
    /// being wiped out.
    /// </summary>
    protected override bool IsTunedSoundly(int assigned) => IsShare(-IncreaseRate(assigned));

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqSkillTurnCost>(target, equipment, ability), ITurnCostEnchant
    {
        /// <summary>
        /// At -0.25, a skill's cost of 40 changes by -10; an action that is not a skill gets 0.
        /// </summary>
        public int AdditionalTurnCost(int rawCost, TurnActionContext context) =>
            context.IsSkill ? (AbilitySource.IncreaseRate(Assigned) * rawCost).ToInt() : 0;
    }
}
