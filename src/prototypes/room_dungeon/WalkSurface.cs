namespace Tavren.Dungeons;

/// <summary>The walkable floor of the room map, which every agent on it finds its ways over.</summary>
public sealed class WalkSurface : Component
{
    public FloorGrid? Grid { get; private set; }

    /// <summary>
    /// Collects the floor's tiles and wall pieces of the map; called once the floor is laid. It finds the way from the start to the
    /// goal at once, so that the search is compiled while the floor is laid, and not in the frame of an enemy's first wander.
    /// </summary>
    public void BuildNavMesh(MapData map)
    {
        Grid = FloorGrid.Of(map);
        var ends = map.MapObjects.Where(each => each.ObjectType is MapData.MapObjectType.Start or MapData.MapObjectType.Goal).ToList();
        if (ends.Count == 2)
        {
            _ = Grid.Way(ends[0].ObjectSize.Center, ends[1].ObjectSize.Center);
        }
    }
}
