namespace Tavren;

/// <summary>Which currency buys a thing.</summary>
public enum PriceType
{
    Gem,
    Gold,
    GemAndGold,
}
