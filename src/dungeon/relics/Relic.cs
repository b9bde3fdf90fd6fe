using Tavren.Assets;
using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>A find that helps the party until the run ends.</summary>
[Asset("dungeons/relics")]
public abstract class Relic : IIdentifiable<int>
{
    public int Id { get; init; }

    public string relicName { get; init; } = "";

    /// <summary>Its placeholders are filled from <see cref="Parameters"/>.</summary>
    public string descriptionFormat { get; init; } = "";

    [AssetKey(AssetKinds.Sprite)]
    public string icon { get; init; } = "";

    public RelicCode Code => RelicCode.FromId(Id);

    public string Description() => string.Format(descriptionFormat, Parameters());

    public virtual object[] Parameters() => [];
}

/// <summary>A relic that gives every party member an enchantment at the start of each battle.</summary>
public interface IBattleEnchantRelic
{
    IRelicEnchant CreateEnchant(CombatUnit target);
}

/// <summary>A relic that adds to the share of health that a rest restores.</summary>
public interface IRestHealRelic
{
    float AddtionalHealRate(float baseRate);
}
