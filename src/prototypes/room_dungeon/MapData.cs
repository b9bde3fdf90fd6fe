namespace Tavren.Dungeons;

/// <summary>A generated room map: rooms, hallways and what stands on them. Nothing changes it once made.</summary>
public sealed partial class MapData
{
    private MapData(MapParameter source, Region[] regions, MapObject[] mapObjects)
    {
        Source = source;
        Regions = regions;
        MapObjects = mapObjects;
    }

    public MapParameter Source { get; }

    /// <summary>The main and sub rooms in the order they were placed, then the hallways.</summary>
    public IReadOnlyList<Region> Regions { get; }

    /// <summary>The start, the goal, the treasures, then the mobs.</summary>
    public IReadOnlyList<MapObject> MapObjects { get; }

    public Region StartRoom => OnlyRegion(region => region.IsStartRoom);

    public Region EndRoom => OnlyRegion(region => region.IsEndRoom);

    private Region OnlyRegion(Func<Region, bool> predicate) =>
        Regions.Where(predicate).ToArray() is [var only] ? only : throw new InvalidOperationException("The map has no single such room.");
}
