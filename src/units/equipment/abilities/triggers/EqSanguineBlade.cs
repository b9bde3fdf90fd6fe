/*
 * Turns hits of the default attack into stacks, and stacks into a bonus on physical attack. OnHit
 * raises Stack, and AdditionalAttackDamage multiplies it with the rate and the base attack on each
 * call. Nothing lowers the count during the life of the enchant.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises physical attack with every hit of the default attack, up to a limit.</summary>
public sealed class EqSanguineBlade : EqUniqueAbility
{
    public float BaseIncreaseRate { get; init; }

    public float IncreaseRatePerAssign { get; init; }

    public int MaxStack { get; init; }

    public float IncreaseRatePerStack(int assigned) => BaseIncreaseRate + IncreaseRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRatePerStack(assigned), MaxStack];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqSanguineBlade>(target, equipment, ability), IAttackDamageEnchant, IOnHitEffectEnchant
    {
        public int Stack { get; private set; }

        /// <summary>
        /// At 0.125 per stack and a base of 80, 3 stacks give 30.
        /// </summary>
        public int AdditionalAttackDamage() => (AbilitySource.IncreaseRatePerStack(Assigned) * Target.BaseAttackDamage * Stack).ToInt();

        public void OnHit(AttackContext context, DamageResult damageResult)
        {
            // Hits that are not from the default attack pass without a stack, and a full count
            // stays at MaxStack.
            if (context.IsDefaultAttack && Stack < AbilitySource.MaxStack)
            {
                Stack++;
            }
        }
    }
}
