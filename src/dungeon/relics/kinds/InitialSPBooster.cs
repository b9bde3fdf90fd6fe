/*
 * Gives each target an enchantment that supplies the relic's flat number of extra starting skill
 * points.
 */
using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>Gives skill points at the start of a battle.</summary>
public sealed class InitialSPBooster : Relic, IBattleEnchantRelic
{
    public required int additionalValue { get; init; }

    public override object[] Parameters() => [additionalValue];

    public IRelicEnchant CreateEnchant(CombatUnit target) => new Enchant(target, this);

    public sealed class Enchant(CombatUnit target, InitialSPBooster relic)
        : RelicEnchant<InitialSPBooster>(target, relic), IInitialSPEnchant
    {
        /// <summary>
        /// Neither the maximum nor the default changes the amount, and no cap is applied here.
        /// </summary>
        public int AdditionalInitialSP(int max, int defaultValue) => Relic.additionalValue;
    }
}
