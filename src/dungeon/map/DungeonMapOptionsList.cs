/*
 * Loads every floor that the asset store lists into one sequence, and offers lookups by code for
 * particular floors. The lookups extend any sequence of floors, not just this list, and their
 * nullable result leaves it to the caller to handle a missing floor.
 */
using System.Collections;
using Tavren.Assets;

namespace Tavren.Dungeons;

/// <summary>The master table of floors.</summary>
public sealed class DungeonMapOptionsList(IReadOnlyList<DungeonMapOptions> options) : IEnumerable<DungeonMapOptions>
{
    /// <summary>
    /// Loads all floors at once, in the order in which the store gives their keys.
    /// </summary>
    public static DungeonMapOptionsList Load(AssetStore store) => new([.. store.Keys<DungeonMapOptions>().Select(store.Load<DungeonMapOptions>)]);

    public IEnumerator<DungeonMapOptions> GetEnumerator() => options.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Finds the floors that the screens know by name.</summary>
public static class DungeonMapOptionsHelper
{
    public static DungeonMapOptions? Floor1(this IEnumerable<DungeonMapOptions> options) => options.FindById(DungeonCode.Floor1);

    public static DungeonMapOptions? Floor2(this IEnumerable<DungeonMapOptions> options) => options.FindById(DungeonCode.Floor2);

    public static DungeonMapOptions? Floor1Tutorial(this IEnumerable<DungeonMapOptions> options) =>
        options.FindById(DungeonCode.Floor1Tutorial);
}
