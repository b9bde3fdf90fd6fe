/*
 * On each hit, picks the column or the row of the unit that was hit at random and strikes living
 * units on it with magic. The power comes from the wearer's level and ability power at that
 * moment. It is worked out once, so the victims of one ray face the same figure.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Follows every hit with a ray of magic along the target's column or line, as chance has it.</summary>
public sealed class EqTwinkle : EqUniqueAbility
{
    public int APDamage { get; init; }

    public int APDamagePerLevel { get; init; }

    public float APRate { get; init; }

    public int LaserPoer(CombatUnit active) => DamageFormula.Amount(APDamage, APDamagePerLevel, APRate, active.Level, active.AbilityPower);

    public override object[] Parameters(int assigned) => [APDamage, APDamagePerLevel, APRate];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqTwinkle>(target, equipment, ability), IOnHitEffectEnchant
    {
        public void OnHit(AttackContext context, DamageResult damageResult)
        {
            var cell = context.Target.Cell;
            // One draw per hit, from the field's own generator: true takes the column, false the
            // row.
            var others = Target.Field.RNG.NextBool() ? cell.SameColumns() : cell.SameRows();
            var power = AbilitySource.LaserPoer(Target);
            // The array fixes the victims before the first strike, since a strike can knock units
            // out while the living ones are still being listed.
            foreach (var victim in others.LivingUnits().After(context.Target).ToArray())
            {
                StrikeWithMagic(victim, power, CriticalRate.Standard);
            }
        }
    }
}
