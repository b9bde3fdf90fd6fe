/*
 * Filters regions by type in their given order, testing only when enumerated; unclassified regions
 * and hallways pass neither filter.
 */
namespace Tavren.Dungeons;

public static class RegionHelper
{
    public static IEnumerable<MapData.Region> MainRooms(this IEnumerable<MapData.Region> regions) => regions.Where(region => region.IsMain);

    public static IEnumerable<MapData.Region> Rooms(this IEnumerable<MapData.Region> regions) => regions.Where(region => region.IsRoom);
}
