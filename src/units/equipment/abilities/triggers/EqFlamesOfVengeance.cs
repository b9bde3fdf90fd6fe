/*
 * Counts attacks that leave a watched ally down and turns the count into a bonus on both attack
 * stats. Subscribe sets one watch per ally, the watches share the stack field, and both Additional
 * methods read it through Bonus whenever they are asked. Until Subscribe has run, the count and
 * the bonus stay at zero.
 */
using R3;
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises both attacks whenever an attack leaves an ally knocked out, up to a limit.</summary>
public sealed class EqFlamesOfVengeance : EqUniqueAbility
{
    public float BaseIncreaseRate { get; init; }

    public float IncreaseRatePerAssign { get; init; }

    public int MaxStack { get; init; }

    public float IncreaseRate(int assigned) => BaseIncreaseRate + IncreaseRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned), MaxStack];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqFlamesOfVengeance>(target, equipment, ability), IAttackDamageEnchant, IAbilityPowerEnchant,
            IStateTriggerEnchant
    {
        private int stack;

        public int AdditionalAttackDamage() => Bonus(Target.BaseAttackDamage);

        public int AdditionalAbilityPower() => Bonus(Target.BaseAblityPower);

        /// <summary>
        /// The allies are picked once, at subscription, so a unit that is not alive on the team at
        /// that moment gets no watch.
        /// </summary>
        public IDisposable Subscribe() =>
            new CompositeDisposable(Target.Team.Units().Alive().Normal().Where(unit => unit != Target).Select(Watch));

        private IDisposable Watch(CombatUnit ally) => WhenAttacked(ally, _ =>
        {
            if (!ally.IsAlive && stack < AbilitySource.MaxStack)
            {
                stack++;
            }
        });

        /// <summary>
        /// With a rate of 0.25, a base of 100 and 2 stacks this gives 50.
        /// </summary>
        private int Bonus(int baseValue) => (AbilitySource.IncreaseRate(Assigned) * baseValue * stack).ToInt();
    }
}
