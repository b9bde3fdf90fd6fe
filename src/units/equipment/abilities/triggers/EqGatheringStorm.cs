/*
 * Counts the wearer's upkeeps and multiplies the magical attack bonus by that count. Upkeep raises
 * turns, and AdditionalAbilityPower reads it afresh on each call, so the bonus is zero until the
 * first upkeep.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises magical attack a little more with each of the wearer's turns, without limit.</summary>
public sealed class EqGatheringStorm : EqUniqueAbility
{
    public float BaseIncreaseRate { get; init; }

    public float IncreaseRatePerAssign { get; init; }

    public float IncreaseRate(int assigned) => BaseIncreaseRate + IncreaseRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [IncreaseRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqGatheringStorm>(target, equipment, ability), IAbilityPowerEnchant, IActiveTurnEnchant
    {
        private int turns;

        /// <summary>
        /// The bonus grows in a straight line, since it starts from the base value: 0.125 of 80 is
        /// 10 after one turn and 30 after three.
        /// </summary>
        public int AdditionalAbilityPower() => (AbilitySource.IncreaseRate(Assigned) * Target.BaseAblityPower * turns).ToInt();

        public void Upkeep() => turns++;

        public void Cleanup()
        {
        }
    }
}
