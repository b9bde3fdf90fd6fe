/*
 * Reacts to the outcome of a spell, not to its power: the battle passes in the damage result, and
 * the enchant sends the wearer a heal sized by the rate for the current draws.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Heals the wearer by a share of the damage that its spells deal.</summary>
public sealed class EqAbsorb : EqUniqueAbility
{
    public float BaseHealRate { get; init; }

    public float HealRatePerAssign { get; init; }

    public float HealRate(int assigned) => BaseHealRate + HealRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [HealRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqAbsorb>(target, equipment, ability), ISpellEffectEnchant
    {
        public void OnSpell(AttackContext context, DamageResult damageResult)
        {
            // A spell that took nothing away sends no heal effect at all, rather than one of 0.
            if (!damageResult.TakenDamage.IsZero)
            {
                // Counts the total across damage kinds: 80 taken at a rate of 0.25 heals 20.
                HealWearer(AbilitySource.HealRate(Assigned), damageResult.TakenDamage.TotalDamage);
            }
        }
    }
}
