/*
 * Sorts regions, map objects and hallway shapes into kinds; a region not yet classified has a null
 * RegionType, not Main's zero.
 */
namespace Tavren.Dungeons;

public sealed partial class MapData
{
    public enum RegionType
    {
        Main = 0,
        Sub = 1,
        Hallway = 2,
    }

    public enum MapObjectType
    {
        Treasure = 0,
        Mob = 1,
        Start = 2,
        Goal = 3,
    }

    public enum HallwayShapeType
    {
        Horizontal = 0,
        Vertical = 1,
        LShaped = 2,
    }
}
