/*
 * Watches attacks on the wearer and strikes back at the attacker when the attack was a melee one.
 * The answer is sized by the power that the attack carried, not by the damage it did, which is why
 * a miss is answered as well.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Answers every melee attack on the wearer, hit or miss, with a share of its power as magic.</summary>
public sealed class EqSpike : EqUniqueAbility
{
    public float BaseReflectionRate { get; init; }

    public float ReflectionRatePerAssign { get; init; }

    public float ReflectionRate(int assigned) => BaseReflectionRate + ReflectionRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [ReflectionRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqSpike>(target, equipment, ability), IStateTriggerEnchant
    {
        public IDisposable Subscribe() => WhenAttacked(Target, attack =>
        {
            // An affector without a context, or with one that is not melee, fails the pattern and
            // draws no answer.
            if (attack.Affector.Context is { IsMelee: true } context)
            {
                // At a rate of 0.25, a power of 120 is answered with 30.
                var power = (AbilitySource.ReflectionRate(Assigned) * context.Power.Simplify).ToInt();
                StrikeWithMagic(context.Attacker, power, CriticalRate.Never);
            }
        });
    }
}
