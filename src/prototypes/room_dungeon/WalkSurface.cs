namespace Tavren.Dungeons;

/// <summary>The walkable floor of the room map, which every agent on it finds its ways over.</summary>
public sealed class WalkSurface : Component
{
    public FloorGrid? Grid { get; private set; }

    /// <summary>Collects the floor's tiles and wall pieces of the map; called once the floor is laid.</summary>
    public void BuildNavMesh(MapData map) => Grid = FloorGrid.Of(map);
}
