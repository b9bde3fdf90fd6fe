using Tavren.Battles;

namespace Tavren.Screens.Arena;

/// <summary>The way to the next tier, as the screens show it.</summary>
internal static class ArenaProgress
{
    extension(ArenaRank rank)
    {
        /// <summary>What the result screen counts down to: at Master there is no tier left to reach.</summary>
        public int RequiredPoint => int.Max(rank.NextPoint() - rank.Point(), 0);

        /// <summary>
        /// What the top screen shows: the points that carry the total past its tier's last one, at Master past the top of the ladder.
        /// Points beyond the ladder need none.
        /// </summary>
        public int PointsPastTier => int.Max(rank.GetToTotalPoint() - rank.TotalPoint + 1, 0);

        public float Progress => rank.Tier().IsMaster() ? 1 : (float)rank.Point() / rank.NextPoint();
    }
}
