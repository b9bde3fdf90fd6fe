/*
 * Checks the wearer's health after each attack on it and gives a timed shield while the health is
 * at or below the threshold. Nothing records that a shield was given, so a later attack at low
 * health calls Give again.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Shields the wearer after every attack that finds or leaves it low on health.</summary>
public sealed class EqGoddessBlessing : EqUniqueAbility
{
    public float BaseShieldHPRate { get; init; }

    public float ShieldHPRatePerAssign { get; init; }

    public float ThresholdRate { get; init; }

    public int ShieldTurns { get; init; }

    public float ShieldHPRate(int assigned) => BaseShieldHPRate + ShieldHPRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [ThresholdRate, ShieldHPRate(assigned), ShieldTurns];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqGoddessBlessing>(target, equipment, ability), IStateTriggerEnchant
    {
        public IDisposable Subscribe() => WhenAttacked(Target, _ =>
        {
            // The cast keeps the fraction: 25 of 100 is 0.25 and meets a threshold of 0.25, where
            // integer division would yield 0. A wearer knocked out by the attack gets no shield.
            if (Target.IsAlive && (float)Target.Health / Target.MaxHealth <= AbilitySource.ThresholdRate)
            {
                // Sized by maximum health, not by what is missing: 0.25 of 400 makes 100.
                var hitPoint = (AbilitySource.ShieldHPRate(Assigned) * Target.MaxHealth).ToInt();
                Give(new SimpleDamageShieldEnchant(Target, AbilitySource.ShieldTurns, hitPoint));
            }
        });
    }
}
