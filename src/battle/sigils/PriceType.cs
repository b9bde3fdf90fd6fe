namespace Tavren;

/// <summary>Which currency buys a thing.</summary>
public enum PriceType
{
    Gem,
    Gold,
    GemAndGold,
}

/// <summary>A price type as the single currencies that it allows.</summary>
public static class PriceTypeHelper
{
    public static PriceType[] Currencies(this PriceType type) => type == PriceType.GemAndGold ? [PriceType.Gem, PriceType.Gold] : [type];
}
