/*
 * Each Upkeep hands HealWearer the current rate and the health missing at that moment, so the heal
 * shrinks as the wearer nears full health.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Heals a share of the missing health at the start of each of the wearer's turns.</summary>
public sealed class EqGaiaFavor : EqUniqueAbility
{
    public float BaseHealRate { get; init; }

    public float HealRatePerAssign { get; init; }

    /// <summary>
    /// A base of 0.125 and 0.0625 per assign give 0.25 at 2 assigned.
    /// </summary>
    public float HealRate(int assigned) => BaseHealRate + HealRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [HealRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqGaiaFavor>(target, equipment, ability), IActiveTurnEnchant
    {
        public void Upkeep()
        {
            // At full health there is nothing to take a share of, so HealWearer is not called.
            if (Target.MissingHP > 0)
            {
                HealWearer(AbilitySource.HealRate(Assigned), Target.MissingHP);
            }
        }

        public void Cleanup()
        {
        }
    }
}
