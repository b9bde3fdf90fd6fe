using System.Collections;
using Tavren.Assets;

namespace Tavren.Dungeons;

/// <summary>A list of relics: the master table, or the pool of one floor.</summary>
public sealed class RelicProvider(IReadOnlyList<Relic> relics) : IEnumerable<Relic>
{
    /// <summary>Every relic of the game.</summary>
    public static RelicProvider Load(AssetStore store) =>
        new([.. store.Keys<Relic>().Select(store.Load<Relic>).OrderBy(relic => relic.Id)]);

    /// <summary>The relic of a code, or null for one that the table lacks, such as a relic of an older version kept in a run.</summary>
    public Relic? Find(RelicCode code) => relics.FindById(code.ToId());

    public IEnumerator<Relic> GetEnumerator() => relics.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
