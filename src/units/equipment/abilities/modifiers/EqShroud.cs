/*
 * Stores the reduction as a positive share that grows with the draws; the enchant supplies the
 * minus sign when damage is adjusted.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Takes a positive share off the magic damage that the wearer suffers.</summary>
public sealed class EqShroud : EqUniqueAbility
{
    public float BaseReduceMagicDamageRate { get; init; }

    public float ReduceMagicDamageRatePerAssign { get; init; }

    public float ReduceMagicDamageRate(int assigned) => BaseReduceMagicDamageRate + ReduceMagicDamageRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [ReduceMagicDamageRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    /// <summary>
    /// The upper bound matters as much as the sign, since a step per draw could carry the share to
    /// 1 and cancel all magic damage.
    /// </summary>
    protected override bool IsTunedSoundly(int assigned) => IsShare(ReduceMagicDamageRate(assigned));

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqShroud>(target, equipment, ability), IDamageRagulatorEnchant
    {
        /// <summary>
        /// Only the middle slot, magic damage, is filled: 80 at a share of 0.25 gives -20. The
        /// minus applies after the conversion to a whole number.
        /// </summary>
        public Damages.Diff AdjustDamage(Damages rawDamage, AttackContext context) =>
            new(0, -(AbilitySource.ReduceMagicDamageRate(Assigned) * rawDamage.MagicDamage).ToInt(), 0);
    }
}
