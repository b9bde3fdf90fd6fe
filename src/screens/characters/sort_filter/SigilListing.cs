using Tavren.Sigils;

namespace Tavren.Screens.Characters;

/// <summary>How sigils are filtered and sorted, in the picker and the item box alike.</summary>
public static class SigilListing
{
    internal const int FIRST_CONDITION = 153001;
    internal const int FIRST_ACTION = 155001;

    internal static readonly SigilFilterType[] Conditions = Enum.GetValues<SigilFilterType>()[..(int)SigilFilterType.Action01];
    internal static readonly SigilFilterType[] Actions = Enum.GetValues<SigilFilterType>()[(int)SigilFilterType.Action01..];

    public static bool Admits(this IReadOnlyDictionary<SigilFilterType, bool> filter, SigilData sigil) =>
        filter.Admits(Conditions[sigil.ConditionCode - FIRST_CONDITION], Conditions)
        && filter.Admits(Actions[sigil.ActionCode - FIRST_ACTION], Actions);

    /// <summary>The chosen value and its tie-breaks, for <see cref="Listing.Ordered"/>. Sigils have no rarity, so all tie on it.</summary>
    public static (int, int, int, int) KeyOf(this SigilSortType sort, SigilData sigil)
    {
        var value = sort switch
        {
            SigilSortType.Id => sigil.Id,
            SigilSortType.ConditionCode => sigil.ConditionCode,
            SigilSortType.ActionCode => sigil.ActionCode,
            _ => 0,
        };
        return (value, sigil.ConditionCode, sigil.ActionCode, sigil.Id);
    }

    public static string Caption(this SigilSortType sort) => sort switch
    {
        SigilSortType.Id => "入手順",
        SigilSortType.ConditionCode => "条件",
        SigilSortType.ActionCode => "行動",
        _ => "レアリティ",
    };
}
