/*
 * The values run from 0 to 4 without gaps, since TreasureRarities.Lottery casts a drawn number
 * straight to a rarity.
 */
namespace Tavren.Dungeons;

public enum TreasureRarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
