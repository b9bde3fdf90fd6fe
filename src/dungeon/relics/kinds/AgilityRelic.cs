/*
 * Gives each target an enchantment that reads its agility bonus from the relic, which also
 * supplies the same number to the description, so text and effect stay in step.
 */
using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>Raises agility by a flat amount.</summary>
public sealed class AgilityRelic : Relic, IBattleEnchantRelic
{
    public required int additionalAgi { get; init; }

    public override object[] Parameters() => [additionalAgi];

    public IRelicEnchant CreateEnchant(CombatUnit target) => new Enchant(target, this);

    public sealed class Enchant(CombatUnit target, AgilityRelic relic)
        : RelicEnchant<AgilityRelic>(target, relic), IAgilityEnchant
    {
        public int AdditionalAgility() => Relic.additionalAgi;
    }
}
