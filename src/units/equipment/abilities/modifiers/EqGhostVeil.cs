/*
 * Holds two independent rates, one for the power the wearer sends out and one for the damage it
 * receives, each a base plus a step per draw. Both are stored as positive shares, and the one
 * enchant negates them when it answers the two battle hooks.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Weakens both the attacks that the wearer makes and those that it takes, each by a positive share.</summary>
public sealed class EqGhostVeil : EqUniqueAbility
{
    public float BaseDecreaseAttackPowerRate { get; init; }

    public float DecreaseAttackPowerRatePerAssign { get; init; }

    public float BaseReductionDamageRate { get; init; }

    public float ReductionDamageRatePerAssign { get; init; }

    public float DecreaseAttackPowerRate(int assigned) => BaseDecreaseAttackPowerRate + DecreaseAttackPowerRatePerAssign * assigned;

    public float ReductionDamageRate(int assigned) => BaseReductionDamageRate + ReductionDamageRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [DecreaseAttackPowerRate(assigned), ReductionDamageRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    /// <summary>
    /// Both shares must lie strictly between 0 and 1, since a share of 1 would cancel the whole
    /// attack or the whole damage, and a negative one would turn the weakening into a gain.
    /// </summary>
    protected override bool IsTunedSoundly(int assigned) =>
        IsShare(DecreaseAttackPowerRate(assigned)) && IsShare(ReductionDamageRate(assigned));

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqGhostVeil>(target, equipment, ability), IAttackPowerEnchant, IDamageRagulatorEnchant
    {
        /// <summary>
        /// Scales the whole power and then negates it: 80 at a rate of 0.25 becomes a diff of -20.
        /// </summary>
        public AttackPower.Diff AdjustAttackPower(AttackContext context) =>
            -(context.Power * AbilitySource.DecreaseAttackPowerRate(Assigned)).ToDiff();

        /// <summary>
        /// Covers the raw damage as a whole and does not look at the context, so ranged and close
        /// attacks are treated alike.
        /// </summary>
        public Damages.Diff AdjustDamage(Damages rawDamage, AttackContext context) =>
            -(rawDamage * AbilitySource.ReductionDamageRate(Assigned)).ToDiff();
    }
}
