using System.Collections;
using Tavren.Assets;

namespace Tavren.Dungeons;

/// <summary>A list of relics: the master table, or the pool of one floor.</summary>
public sealed class RelicProvider(IReadOnlyList<Relic> relics) : IEnumerable<Relic>
{
    /// <summary>Every relic of the game.</summary>
    public static RelicProvider Load(AssetStore store) =>
        new([.. store.Keys<Relic>().Select(store.Load<Relic>).OrderBy(relic => relic.Id)]);

    public Relic Find(RelicCode code) => relics.Single(relic => relic.Code == code);

    public IEnumerator<Relic> GetEnumerator() => relics.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
