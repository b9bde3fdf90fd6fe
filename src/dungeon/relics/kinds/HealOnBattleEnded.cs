using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>Restores a share of the missing health when a battle ends, to the fallen too.</summary>
public sealed class HealOnBattleEnded : Relic, IBattleEnchantRelic
{
    public required float healRate { get; init; }

    public override object[] Parameters() => [healRate];

    public IRelicEnchant CreateEnchant(CombatUnit target) => new Enchant(target, this);

    public sealed class Enchant(CombatUnit target, HealOnBattleEnded relic)
        : RelicEnchant<HealOnBattleEnded>(target, relic), IBattleEndedEnchant
    {
        public void OnBattleEnded() => Target.Affect(new HealEffect(Target, (Relic.healRate * Target.MissingHP).ToInt()));
    }
}
