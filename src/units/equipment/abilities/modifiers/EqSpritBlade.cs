/*
 * Pairs a flat skill point cost with a swap of attack power, both on one enchant. Neither depends
 * on the number of draws.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Turns the default attack into magic, for as long as the wearer could pay for it.</summary>
public sealed class EqSpritBlade : EqUniqueAbility
{
    public int SPCost { get; init; }

    public override object[] Parameters(int assigned) => [SPCost];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqSpritBlade>(target, equipment, ability), IDefaultAttackSPCostEnchant, IDefaultAttackPowerEnchant
    {
        public int AddtionalSPCost(int baseValue) => AbilitySource.SPCost;

        /// <summary>
        /// Cancels the physical stat and puts the magical one in its place: 30 attack damage and 50
        /// ability power give -30 and +50. Both are read at the time of the call.
        /// </summary>
        public AttackPower.Diff AdditionalAttackPower() => new(-Target.AttackDamage, Target.AbilityPower, 0);
    }
}
