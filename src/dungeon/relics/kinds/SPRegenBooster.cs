/*
 * Gives each enchanted unit extra skill point regeneration in proportion to the base amount.
 */
using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>Makes skill points return faster.</summary>
public sealed class SPRegenBooster : Relic, IBattleEnchantRelic
{
    public required float boostRate { get; init; }

    public override object[] Parameters() => [boostRate];

    public IRelicEnchant CreateEnchant(CombatUnit target) => new Enchant(target, this);

    public sealed class Enchant(CombatUnit target, SPRegenBooster relic)
        : RelicEnchant<SPRegenBooster>(target, relic), ISPRegenEnchant
    {
        /// <summary>
        /// Returns the extra alone, not the total: 0.5 on a base of 10 gives 5.
        /// </summary>
        public int AdditionalRegenAmount(int baseAmount) => (Relic.boostRate * baseAmount).ToInt();
    }
}
