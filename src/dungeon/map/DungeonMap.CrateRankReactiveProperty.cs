using R3;

namespace Tavren.Dungeons;

public sealed partial class DungeonMap
{
    /// <summary>A crate's rank that a view shows, Bronze until it is told otherwise.</summary>
    public sealed class CrateRankReactiveProperty(CrateRank initial = CrateRank.Bronze) : ReactiveProperty<CrateRank>(initial);
}
