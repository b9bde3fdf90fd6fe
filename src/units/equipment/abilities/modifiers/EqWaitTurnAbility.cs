/*
 * Applies a signed rate to the wearer's base wait. Unlike EqSkillTurnCost, it sees no action
 * context, so it cannot tell skills from other actions.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Changes the wait after every action by a rate, negative to shorten it.</summary>
public sealed class EqWaitTurnAbility : EqUniqueAbility
{
    public float Ratio { get; init; }

    public float PerAssign { get; init; }

    public float IncreaseRate(int assigned) => Ratio + PerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    /// <summary>
    /// A proper rate is negative, so it is negated before the test; at -1 the whole base wait would
    /// be gone, and that fails.
    /// </summary>
    protected override bool IsTunedSoundly(int assigned) => IsShare(-IncreaseRate(assigned));

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqWaitTurnAbility>(target, equipment, ability), IWaitTurnEnchant
    {
        /// <summary>
        /// At -0.25, a base wait of 100 changes by -25.
        /// </summary>
        public int AdditionalWaitTurn() => (AbilitySource.IncreaseRate(Assigned) * Target.BaseWaitTurn).ToInt();
    }
}
