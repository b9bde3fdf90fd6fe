namespace Tavren.Dungeons;

/// <summary>The figure and the picture of each rank of crate.</summary>
internal static class CrateArt
{
    extension(DungeonMap.CrateRank rank)
    {
        public string FigureKey() => Enum.IsDefined(rank)
            ? $"dungeon/box_{rank.ToString().ToLowerInvariant()}"
            : throw new ArgumentException($"Unexpected crateRank value. ({rank})", nameof(rank));

        public string Picture() => $"Portrait/{rank.FigureKey()}/icon";
    }
}
