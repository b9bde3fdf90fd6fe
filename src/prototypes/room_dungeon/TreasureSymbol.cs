namespace Tavren.Prototypes;

/// <summary>A treasure on the room map, which the player picks up from near by.</summary>
public sealed class TreasureSymbol : Component
{
    public TreasureRarity rarity;
}
