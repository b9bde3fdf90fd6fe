/*
 * Multiplies a per-turn rate, which grows with the draws, by a turn count read from the attacked
 * unit. The enchant keeps no counter of its own, so the bonus follows the target and not the
 * wearer.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises the power of an attack for every turn that its target has had, up to a limit.</summary>
public sealed class EqInferno : EqUniqueAbility
{
    public float BaseIncreaseRate { get; init; }

    public float IncreaseRatePerRate { get; init; }

    public int MaxCount { get; init; }

    public float IncreaseRate(int assigned) => BaseIncreaseRate + IncreaseRatePerRate * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned), MaxCount];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqInferno>(target, equipment, ability), IAttackPowerEnchant
    {
        public AttackPower.Diff AdjustAttackPower(AttackContext context)
        {
            // The limit caps the turns, not the rate. With a rate of 0.25 and MaxCount 4, two
            // turns add half the power, six count as four and add the full power, and none adds
            // nothing.
            var count = int.Min(context.Target.ElapsedActiveTurns, AbilitySource.MaxCount);
            return (context.Power * (AbilitySource.IncreaseRate(Assigned) * count)).ToDiff();
        }
    }
}
