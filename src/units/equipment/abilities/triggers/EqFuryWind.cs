/*
 * Counts the hits that the wearer takes and pays the count out as a bonus on both attack stats.
 * The handler set up by Subscribe raises stack, StackedIncreaseRate multiplies it by the rate per
 * stack, and both Additional methods read that. The count only rises, and stops at MaxStack.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises both attacks with every hit that the wearer takes, up to a limit.</summary>
public sealed class EqFuryWind : EqUniqueAbility
{
    public float BaseIncreaseRate { get; init; }

    public float IncreaseRatePerAssign { get; init; }

    public int MaxStack { get; init; }

    public float IncreaseRate(int assigned) => BaseIncreaseRate + IncreaseRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned), MaxStack];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqFuryWind>(target, equipment, ability), IAttackDamageEnchant, IAbilityPowerEnchant, IStateTriggerEnchant
    {
        private int stack;

        /// <summary>
        /// Worked out on each read, so a new stack counts at once: a rate of 0.125 with 4 stacks
        /// gives 0.5, or 50 on a base of 100.
        /// </summary>
        public float StackedIncreaseRate => AbilitySource.IncreaseRate(Assigned) * stack;

        public int AdditionalAttackDamage() => (StackedIncreaseRate * Target.BaseAttackDamage).ToInt();

        public int AdditionalAbilityPower() => (StackedIncreaseRate * Target.BaseAblityPower).ToInt();

        public IDisposable Subscribe() => WhenAttacked(Target, attack =>
        {
            // A miss also reaches this handler, so IsHit must be tested.
            if (attack.DamageResult.IsHit && stack < AbilitySource.MaxStack)
            {
                stack++;
            }
        });
    }
}
