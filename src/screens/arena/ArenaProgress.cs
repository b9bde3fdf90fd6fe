using Tavren.Battles;

namespace Tavren.Screens.Arena;

/// <summary>The way to the next tier, as the screens show it. At Master there is none left to go.</summary>
internal static class ArenaProgress
{
    extension(ArenaRank rank)
    {
        public int RequiredPoint => int.Max(rank.NextPoint() - rank.Point(), 0);

        public float Progress => rank.Tier().IsMaster() ? 1 : (float)rank.Point() / rank.NextPoint();
    }
}
