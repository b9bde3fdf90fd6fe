namespace Tavren.Equipments;

/// <summary>Turns a stored list of ids into items by slot, once, and writes the list back whenever the slots change.</summary>
/// <param name="getWear">Finds the item of an id, or null.</param>
public abstract class WearableAccessor<TSlot, TWear>(Func<int, TWear?> getWear)
    where TSlot : struct, Enum where TWear : class, IIdentifiable<int>
{
    private const int EMPTY_ID = 0;

    private readonly Lock gate = new();
    private volatile SortedList<TSlot, TWear?>? wears;

    /// <summary>The ids of a unit that wears nothing.</summary>
    public static List<int> EmptyIds() => [.. EnumHelper.GetValues<TSlot>().Select(_ => EMPTY_ID)];

    /// <summary>A live view of the slots in order; the first list of ids seen decides them.</summary>
    public IReadOnlyDictionary<TSlot, TWear?> Wears(IReadOnlyList<int>? ids) => EnsureInitialized(ids);

    public TWear? Equipped(IReadOnlyList<int>? ids, TSlot slot) => Wears(ids)[slot];

    public void Equip(ref List<int> ids, TSlot slot, TWear? wear)
    {
        lock (gate)
        {
            var slots = EnsureInitialized(ids);
            slots[slot] = wear;
            ids = IdsOf(slots);
        }
    }

    /// <summary>Replaces every slot at once. Views handed out earlier keep showing what was worn before.</summary>
    public void Replace(ref List<int> ids, IReadOnlyDictionary<TSlot, TWear?> replacement)
    {
        lock (gate)
        {
            wears = new(replacement.ToDictionary());
            ids = IdsOf(wears);
        }
    }

    // An id's position is its slot, so a slot missing from the map must still take its place in the list.
    private static List<int> IdsOf(SortedList<TSlot, TWear?> slots) =>
        [.. EnumHelper.GetValues<TSlot>().Select(slot => slots.GetValueOrDefault(slot)?.Id ?? EMPTY_ID)];

    private SortedList<TSlot, TWear?> EnsureInitialized(IReadOnlyList<int>? ids)
    {
        if (wears is { } known)
        {
            return known;
        }

        lock (gate)
        {
            return wears ??= new(EnumHelper.GetValues<TSlot>()
                .Zip(ids ?? EmptyIds(), (slot, id) => (slot, id == EMPTY_ID ? null : getWear(id)))
                .ToDictionary());
        }
    }
}
