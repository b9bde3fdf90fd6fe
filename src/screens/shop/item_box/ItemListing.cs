using Tavren.Screens.Characters;

namespace Tavren.Screens.Shop;

/// <summary>The rarities that a list of items can be narrowed to, from the commonest up.</summary>
public enum ItemFilterType
{
    RarityCommon,
    RarityUncommon,
    RarityRare,
    RarityEpic,
    RarityLegendary,
}

/// <summary>How items are filtered and sorted.</summary>
public static class ItemListing
{
    internal static readonly ItemFilterType[] Rarities = Enum.GetValues<ItemFilterType>();

    public static bool Admits(this IReadOnlyDictionary<ItemFilterType, bool> filter, ItemData item) =>
        filter.Admits(Rarities[item.Master.Rarity - 1], Rarities);

    /// <summary>The chosen value and its tie-breaks, for <see cref="Listing.Ordered"/>.</summary>
    public static (int, int, int) KeyOf(this ItemSortType sort, ItemData item)
    {
        var value = sort switch
        {
            ItemSortType.Id => item.Id,
            ItemSortType.Rarity => item.Master.Rarity,
            _ => item.ItemCode,
        };
        return (value, item.ItemCode, item.Id);
    }

    public static string Caption(this ItemSortType sort) => sort switch
    {
        ItemSortType.Id => "入手順",
        ItemSortType.Code => "種類",
        _ => "レアリティ",
    };
}
