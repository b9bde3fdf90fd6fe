/*
 * Turns the health pool of whoever is attacked into extra damage, at a rate that rises with the
 * draws. The enchant decides per attack, from the context it is given, whether the bonus applies.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Adds a share of the target's maximum health, as true damage, to attacks that carry on-hit effects.</summary>
public sealed class EqConstrainedChain : EqUniqueAbility
{
    public float BaseDamageRatio { get; init; }

    public float DamageRatioPerAssign { get; init; }

    public float DamageRatio(int assigned) => BaseDamageRatio + DamageRatioPerAssign * assigned;

    public override object[] Parameters(int assigned) => [DamageRatio(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqConstrainedChain>(target, equipment, ability), IAttackPowerEnchant
    {
        /// <summary>
        /// The bonus ignores the attack's own power: a ratio of 0.25 against 400 maximum health
        /// adds 100 in the third slot. Without on-hit effects the default diff changes nothing.
        /// </summary>
        public AttackPower.Diff AdjustAttackPower(AttackContext context) =>
            context.IsOnHitEffectEnabled ? new(0, 0, (AbilitySource.DamageRatio(Assigned) * context.Target.MaxHealth).ToInt()) : default;
    }
}
