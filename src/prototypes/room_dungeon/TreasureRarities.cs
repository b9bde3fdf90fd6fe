namespace Tavren.Dungeons;

public static class TreasureRarities
{
    /// <summary>One draw; every rarity is as likely as the others.</summary>
    public static TreasureRarity Lottery(IRandomNumberGenerator random) => (TreasureRarity)random.Next(0, 5);
}
