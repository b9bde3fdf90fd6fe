using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>Where the floor tiles and wall pieces of a room map go: rooms first, then hallways, in region order.</summary>
public static class RoomFloorPlan
{
    /// <summary>Wall pieces are stacked this high on every kept segment.</summary>
    public static readonly int[] WallHeights = [0, 1, 2];

    /// <summary>A wall piece's place: the start of a unit segment of a region's edge, and the side it faces.</summary>
    public readonly record struct WallSpot(Vec2 Start, NESW Side);

    /// <summary>A corner tile of a room that something stands in, the corner it is pushed towards, and a number that picks what.</summary>
    public readonly record struct CornerSpot(Rect Tile, Vec2 Corner, int Pick);

    /// <summary>
    /// A scrambled whole number of a place of the map, never negative: what chooses the look of a tile or a room, the same
    /// on every run and for every seed.
    /// </summary>
    public static int PlaceHash(Vec2 place)
    {
        unchecked
        {
            var hash = ((uint)(int)MathF.Floor(place.x) * 0x9E3779B1u) ^ ((uint)(int)MathF.Floor(place.y) * 0x85EBCA77u);
            hash ^= hash >> 15;
            hash *= 0x2C1B3C6Du;
            hash ^= hash >> 12;
            return (int)(hash & int.MaxValue);
        }
    }

    /// <summary>
    /// The corner of about every other room that something stands in, chosen by the room's place: one of its two northern
    /// corners, which the camera sees over the southern wall. A corner that a hallway opens, or where a map object lies, is
    /// left empty.
    /// </summary>
    public static IEnumerable<CornerSpot> Corners(IReadOnlyList<MapData.Region> regions, IReadOnlyList<MapData.MapObject> objects)
    {
        var hallways = regions.Where(region => region.IsHallway).Select(region => region.Rect).ToList();
        foreach (var room in regions.Where(region => region.IsRoom).Select(region => region.Rect))
        {
            var hash = PlaceHash(room.Position);
            if (hash % 2 != 0)
            {
                continue;
            }

            var east = (hash >> 1 & 1) == 1;
            var tile = new Rect(east ? room.XMax - 1 : room.x, room.YMax - 1, 1, 1);
            if (hallways.Exists(hallway => hallway.Overlaps(tile)) || objects.Any(each => each.ObjectSize.Overlaps(tile)))
            {
                continue;
            }

            yield return new CornerSpot(tile, new(east ? room.XMax : room.x, room.YMax), hash >> 2);
        }
    }

    /// <summary>Every room tile, then each hallway's tiles that overlap no room nor any earlier hallway.</summary>
    public static IEnumerable<Rect> Tiles(IReadOnlyList<MapData.Region> regions)
    {
        var filledRects = regions.Where(region => region.IsRoom).Select(region => region.Rect).ToList();
        foreach (var tile in filledRects.SelectMany(room => room.Tiles(1)).ToList())
        {
            yield return tile;
        }

        foreach (var hallway in regions.Where(region => region.IsHallway))
        {
            foreach (var tile in hallway.Rect.Tiles(1).Where(tile => !filledRects.Exists(filled => tile.Overlaps(filled))))
            {
                yield return tile;
            }

            filledRects.Add(hallway.Rect);
        }
    }

    /// <summary>The wall spots of the rooms, then of the hallways.</summary>
    public static IEnumerable<WallSpot> Walls(IReadOnlyList<MapData.Region> regions)
    {
        var hallways = regions.Where(region => region.IsHallway).Select(region => region.Rect).ToList();
        foreach (var room in regions.Where(region => region.IsRoom).Select(region => region.Rect))
        {
            var connectedHallways = hallways.Where(hallway => room.Overlaps(hallway)).ToList();
            foreach (var spot in Spots(room, segment => IsOutsideHallways(connectedHallways, segment)))
            {
                yield return spot;
            }
        }

        var connectable = regions.Where(region => region.IsRoom || region.IsHallway).Select(region => region.Rect).ToList();
        foreach (var hallway in hallways)
        {
            var connectedRegions = connectable.Where(other => other != hallway && other.Overlaps(hallway)).ToList();
            foreach (var spot in Spots(hallway, segment => IsOutsideRegions(connectedRegions, segment)))
            {
                yield return spot;
            }
        }
    }

    /// <summary>A hallway opens a room's edge where it crosses it, but not where it merely runs along it.</summary>
    private static bool IsOutsideHallways(List<Rect> connectedHallways, Line segment) =>
        !connectedHallways.Exists(hallway =>
            hallway.Within(segment.A) && hallway.Within(segment.B) && !hallway.Edges().Any(edge => edge.Contains(segment)));

    /// <summary>A hallway's edge is open where it runs inside a room or another hallway that it overlaps.</summary>
    private static bool IsOutsideRegions(List<Rect> connectedRegions, Line segment) =>
        !connectedRegions.Exists(other => other.ContainsHalfOpen(segment.Center));

    private static IEnumerable<WallSpot> Spots(Rect rect, Func<Line, bool> isKept) =>
        from edge in rect.EdgesWithSide()
        from pair in edge.Line.Divide(1).Pairwise()
        let segment = new Line(pair.First, pair.Second)
        where isKept(segment)
        select new WallSpot(segment.A, edge.Side);
}
