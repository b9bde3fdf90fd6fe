/*
 * Adds a share of one base stat to a unit in battle: CreateEnchant binds the unit to this relic,
 * and the Enchant answers for all five stats through Boost, which gives zero for the four that
 * were not chosen.
 */
using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>Raises one stat by a share of its base value.</summary>
public sealed class ParameterBooster : Relic, IBattleEnchantRelic
{
    public enum StatType
    {
        HP,
        Pat,
        Pdf,
        Mat,
        Mdf,
    }

    public required float increaseRate { get; init; }

    public required StatType targetStat { get; init; }

    public override object[] Parameters() => [increaseRate];

    public IRelicEnchant CreateEnchant(CombatUnit target) => new Enchant(target, this);

    public sealed class Enchant(CombatUnit target, ParameterBooster relic)
        : RelicEnchant<ParameterBooster>(target, relic), IHealthEnchant, IAttackDamageEnchant, IArmorEnchant, IAbilityPowerEnchant,
            IMagicResistanceEnchant
    {
        public int AdditionalHealth() => Boost(StatType.HP, Target.BaseMaxHealth);

        public int AdditionalAttackDamage() => Boost(StatType.Pat, Target.BaseAttackDamage);

        public int AdditionalArmor() => Boost(StatType.Pdf, Target.BaseArmor);

        public int AdditionalAbilityPower() => Boost(StatType.Mat, Target.BaseAblityPower);

        public int AdditionalMagicResistance() => Boost(StatType.Mdf, Target.BaseMagicResistance);

        /// <summary>
        /// Works from the base value, not from a total that other boosts have raised: a rate of
        /// 0.25 on a base of 200 gives 50, whatever else the unit has.
        /// </summary>
        private int Boost(StatType stat, int baseValue) => stat == Relic.targetStat ? (Relic.increaseRate * baseValue).ToInt() : 0;
    }
}
