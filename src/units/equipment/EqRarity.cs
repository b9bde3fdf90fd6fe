namespace Tavren.Equipments;

/// <summary>The rarity of a piece; the numbers travel in server records.</summary>
public enum EqRarity
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
}

/// <summary>A set of rarities.</summary>
[Flags]
public enum EqRarities
{
    Common = 1,
    Uncommon = 2,
    Rare = 4,
    Epic = 8,
    Legendary = 16,
}

/// <summary>What each rarity is worth in the ability lottery.</summary>
public static class EqRarityHelper
{
    private static readonly Dictionary<EqRarity, int> lotteryTimes = new()
    {
        [EqRarity.Common] = 10,
        [EqRarity.Uncommon] = 12,
        [EqRarity.Rare] = 14,
        [EqRarity.Epic] = 18,
        [EqRarity.Legendary] = 20,
    };

    public static int LotteryTimes(this EqRarity rarity) => lotteryTimes[rarity];

    /// <summary>The members of the set, from the most common.</summary>
    public static IEnumerable<EqRarity> Unflagged(this EqRarities rarities) =>
        EnumHelper.GetValues<EqRarity>().Where(rarity => rarities.HasFlag((EqRarities)(1 << (int)rarity)));
}
