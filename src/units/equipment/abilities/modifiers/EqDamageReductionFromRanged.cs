/*
 * Keeps a signed rate from the asset through to the battle, so the product with the incoming
 * damage is already a reduction and needs no negation.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Changes the physical damage that the wearer suffers from afar by a rate, negative to lower it.</summary>
public sealed class EqDamageReductionFromRanged : EqUniqueAbility
{
    public float Ratio { get; init; }

    public float PerAssign { get; init; }

    public float Rate(int assigned) => Ratio + PerAssign * assigned;

    public override object[] Parameters(int assigned) => [Rate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    /// <summary>
    /// The sign is flipped because a valid rate is negative: -0.25 passes as 0.25, while 0, 0.25
    /// and -1 fail. The inherited check for positive values would reject every proper rate.
    /// </summary>
    protected override bool IsTunedSoundly(int assigned) => IsShare(-Rate(assigned));

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqDamageReductionFromRanged>(target, equipment, ability), IDamageRagulatorEnchant
    {
        /// <summary>
        /// At -0.25, a ranged hit of 80 physical damage yields -20; the other two slots stay 0.
        /// </summary>
        public Damages.Diff AdjustDamage(Damages rawDamage, AttackContext context) =>
            context.IsRanged ? new((AbilitySource.Rate(Assigned) * rawDamage.PhysicalDamage).ToInt(), 0, 0) : default;
    }
}
