using Tavren.Assets;

namespace Tavren.Masters;

/// <summary>One kind of item.</summary>
public sealed record ItemMaster
{
    public int Code { get; init; }

    public ItemType Type { get; init; }

    /// <summary>From 1, common, to 5, legendary.</summary>
    public int Rarity { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public string Icon { get; init; } = "";

    public string ItemName { get; init; } = "";

    public string Description { get; init; } = "";

    public string Flavor { get; init; } = "";

    /// <summary>The price in gems; the price in gold is ten times that.</summary>
    public int BasePrice { get; init; }

    public PriceType PriceType { get; init; }

    public static ItemMaster Create() => new();
}
