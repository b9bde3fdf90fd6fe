/*
 * Prices skill points as a share of the wearer's base maximum health, whatever the number of
 * draws. The check and the payment go through the same price, so they agree on the amount.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Pays for skills with health in place of skill points, but never with the last of it.</summary>
public sealed class EqLifeConverter : EqUniqueAbility
{
    public float HPCostRatioPerSP { get; init; }

    public override object[] Parameters(int assigned) => [HPCostRatioPerSP];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqLifeConverter>(target, equipment, ability), ISPConsumeConverterEnchant
    {
        /// <summary>
        /// Strictly less, so that some health remains: at 0.125 per point and 200 base health, two
        /// points cost 50, which 51 health can pay and 50 cannot.
        /// </summary>
        public bool CanPayCost(int spCost) => HealthCost(spCost) < Target.Health;

        /// <summary>
        /// Does not check again; CanPayCost must have agreed first.
        /// </summary>
        public void PayCost(int spCost) => Target.TakeDamage(HealthCost(spCost));

        private int HealthCost(int spCost) => (AbilitySource.HPCostRatioPerSP * (spCost * Target.BaseMaxHealth)).ToInt();
    }
}
