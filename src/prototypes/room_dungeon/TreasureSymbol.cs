namespace Tavren.Dungeons;

/// <summary>A treasure on the room map, which the player picks up from near by. A light of its rarity's colour stands on it.</summary>
public sealed class TreasureSymbol : Component
{
    public static readonly IReadOnlyDictionary<TreasureRarity, Color> rarityColors = new Dictionary<TreasureRarity, Color>
    {
        [TreasureRarity.Common] = new(0.5f, 0.5f, 0.5f, 1),
        [TreasureRarity.Uncommon] = new(0, 1, 0, 1),
        [TreasureRarity.Rare] = new(0, 0, 1, 1),
        [TreasureRarity.Epic] = new(1, 0, 1, 1),
        [TreasureRarity.Legendary] = new(1, 0.92156863f, 0.015686275f, 1),
    };

    public TreasureRarity rarity;

    /// <summary>What is painted with the rarity's colour.</summary>
    public ParticleSystem? light;

    protected override void OnStarted()
    {
        if (light is { } shown)
        {
            shown.StartColor = rarityColors[rarity];
        }
    }
}
