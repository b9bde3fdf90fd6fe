/*
 * Checks the plan that RoomFloorPlan derives from a map's regions: the floor tiles, the wall spots
 * along the edges and the corners that take a prop. The tile and wall tests build small maps by
 * hand with Room and Hallway, so that each expected spot can be worked out on paper. The corner
 * test instead runs over generated maps and checks rules that must hold for any layout.
 */
using Tavren.Dungeons;
using Tavren.Math;

namespace Tavren.Prototypes.Tests;

public sealed class FloorPlanTests
{
    [Theory]
    [InlineData(5, 5, 20)]
    [InlineData(5.5f, 5, 20)] // The last segment of each long edge runs 1.5.
    [InlineData(0.5f, 5, 10)] // Edges shorter than 1 get no wall.
    public void AWallSpotStandsAtTheStartOfEveryUnitSegmentOfARoomsEdges(float width, float height, int spots)
    {
        var walls = RoomFloorPlan.Walls([Room(new(0, 0, width, height))]).ToList();

        Assert.Equal(spots, walls.Count);
        // The total alone would not show spots that landed on the wrong side, so opposite sides
        // are compared as well.
        Assert.Equal(walls.Count(spot => spot.Side == NESW.North), walls.Count(spot => spot.Side == NESW.South));
    }

    [Fact]
    public void AHallwayOpensTheRoomEdgeItCrossesAndLaysNoTileOverARoom()
    {
        MapData.Region[] regions = [Room(new(0, 0, 4, 4)), Room(new(10, 0, 4, 4)), Hallway(new(3, 1, 8, 2))];

        var tiles = RoomFloorPlan.Tiles(regions).ToList();
        // The hallway covers 8 by 2 = 16 tiles, but its columns at x = 3 and x = 10 lie inside the
        // rooms, which leaves 12.
        Assert.Equal(16 + 16 + 12, tiles.Count);
        Assert.Equal(tiles.Count, tiles.Distinct().Count());

        var walls = RoomFloorPlan.Walls(regions).ToList();
        // East spots run towards lower y and west spots towards higher y. So (4, 3) covers y from
        // 3 to 2, inside the opening from 1 to 3, while (4, 4) covers 4 to 3, just beyond it.
        Assert.DoesNotContain(new RoomFloorPlan.WallSpot(new(4, 3), NESW.East), walls);
        Assert.DoesNotContain(new RoomFloorPlan.WallSpot(new(10, 1), NESW.West), walls);
        Assert.Contains(new RoomFloorPlan.WallSpot(new(4, 4), NESW.East), walls);
        // The hallway's long sides get walls between the rooms only, and none of its ends, which lie inside them.
        Assert.Equal(12, walls.Count(spot => spot.Side is NESW.North or NESW.South && spot.Start.y is 1 or 3));
    }

    [Fact]
    public void AHallwaySegmentCentredOnARoomsMaximumEdgeIsOutsideItAndOnItsMinimumEdgeInside()
    {
        // The hallway's unit segments are centred at x = 4, the first room's maximum edge, at 5, and at 6, the second's minimum.
        MapData.Region[] regions = [Room(new(0, 0, 4, 4)), Room(new(6, 0, 4, 4)), Hallway(new(3.5f, 1, 3, 2))];

        // North segments start at x = 3.5, 4.5 and 5.5, and only the last is dropped. The filter
        // on y keeps out the rooms' own north walls, which stand at y = 4.
        var northWalls = RoomFloorPlan.Walls(regions).Where(spot => spot.Side == NESW.North && spot.Start.y == 3);

        Assert.Equal([new(3.5f, 3), new Vec2(4.5f, 3)], northWalls.Select(spot => spot.Start));
    }

    [Fact]
    public void ACornerPropStandsInANorthernCornerOfAboutEveryOtherRoomNeverInAnOpeningNorOnAMapObject()
    {
        var (rooms, furnished) = (0, 0);
        for (var seed = 0; seed < 100; seed++)
        {
            MapData map;
            try
            {
                map = MapData.Generate(new MapParameter { Seed = seed });
            }
            catch (MapDataGenerationException)
            {
                continue;
            }

            var spots = RoomFloorPlan.Corners(map.Regions, map.MapObjects).ToList();
            // A second call must give the same spots in the same order, so the choice of corners
            // has to follow from the map alone.
            Assert.Equal(spots, RoomFloorPlan.Corners(map.Regions, map.MapObjects));
            foreach (var spot in spots)
            {
                // The tile must touch the room's maximum y and either its left or its right edge,
                // with the corner point on that same side.
                Assert.Contains(map.Regions, room => room.IsRoom && spot.Tile.YMax == room.Rect.YMax && spot.Corner.y == room.Rect.YMax
                    && (spot.Tile.x == room.Rect.x && spot.Corner.x == room.Rect.x || spot.Tile.XMax == room.Rect.XMax && spot.Corner.x == room.Rect.XMax));
                Assert.DoesNotContain(map.Regions, region => region.IsHallway && region.Rect.Overlaps(spot.Tile));
                Assert.DoesNotContain(map.MapObjects, each => each.ObjectSize.Overlaps(spot.Tile));
            }

            (rooms, furnished) = (rooms + map.Regions.Count(region => region.IsRoom), furnished + spots.Count);
        }

        // The bounds use whole-number division: 100 rooms allow 20 to 50 props.
        Assert.InRange(furnished, rooms / 5, rooms / 2);
    }

    private static MapData.Region Room(Rect rect)
    {
        var region = new MapData.Region(rect);
        region.MarkMain();
        return region;
    }

    private static MapData.Region Hallway(Rect rect)
    {
        var region = new MapData.Region(rect);
        region.MarkHallway();
        return region;
    }
}
