namespace Tavren.Screens.Characters;

/// <summary>What every list that the player can sort and filter has in common.</summary>
public static class Listing
{
    public static Dictionary<TKey, bool> EmptyFilter<TKey>()
        where TKey : struct, Enum => Enum.GetValues<TKey>().ToDictionary(key => key, _ => false);

    /// <summary>Whether a value passes its group of options. A group with nothing ticked lets everything pass.</summary>
    public static bool Admits<TKey>(this IReadOnlyDictionary<TKey, bool> filter, TKey value, IEnumerable<TKey> group) =>
        filter.GetValueOrDefault(value) || !group.Any(key => filter[key]);

    /// <summary>A stable sort. With a tuple for a key, the tie-breaks follow the direction too.</summary>
    public static IEnumerable<T> Ordered<T, TKey>(this IEnumerable<T> entries, AscType order, Func<T, TKey> key) =>
        order == AscType.Asc ? entries.OrderBy(key) : entries.OrderByDescending(key);

    /// <summary>A further key of a sort already begun, in the chosen direction.</summary>
    public static IOrderedEnumerable<T> ThenOrdered<T, TKey>(this IOrderedEnumerable<T> entries, AscType order, Func<T, TKey> key) =>
        order == AscType.Asc ? entries.ThenBy(key) : entries.ThenByDescending(key);

    /// <summary>A stored key that names none has no caption, and the sort button keeps the one it had.</summary>
    public static string? Named<TKey>(TKey sort, Func<TKey, string> caption)
        where TKey : struct, Enum => Enum.IsDefined(sort) ? caption(sort) : null;

    public static AscType Flipped(this AscType order) => order == AscType.Asc ? AscType.Desc : AscType.Asc;
}
