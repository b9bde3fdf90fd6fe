/*
 * Checks map generation from the whole down to its steps. The broad tests run MapData.Generate
 * over many seeds and test rules that every finished map must keep, or that one seed repeats its
 * result. The narrower ones feed ChooseHallways rooms placed by hand, where the triangle and its
 * spanning tree are known, and count the random draws. The last drives GenerateRetrying with a
 * scripted source of seeds. A seed may fail to give a map, but only with one of the known reasons.
 */
using Tavren.Dungeons;
using Tavren.Math;

namespace Tavren.Prototypes.Tests;

public class MapGenerationTests
{
    /// <summary>
    /// A seed in the broad test may fail with one of these reasons only; any other reason fails the
    /// test.
    /// </summary>
    private static readonly string[] Reasons = [MapData.NoRoomsReason, MapData.NoSpanningTreeReason, MapData.SingleMainRoomReason];

    [Fact]
    public void EveryMapThatGeneratesJoinsAllItsRoomsThroughHallwaysAndPlacesItsObjectsByTheRules()
    {
        var generated = 0;
        for (var seed = 0; seed < 1000; seed++)
        {
            MapData map;
            try
            {
                map = MapData.Generate(new MapParameter { Seed = seed });
            }
            catch (MapDataGenerationException failure)
            {
                Assert.Contains(failure.Reason, Reasons);
                continue;
            }

            generated++;
            // Hallways count too: a hallway cut off from the start room makes the number reached
            // fall short, just as a room would.
            Assert.Equal(map.Regions.Count, Reachable(map.Regions, map.StartRoom).Count);
            Assert.True(map.StartRoom.IsMain && map.EndRoom.IsMain && !map.StartRoom.Equals(map.EndRoom), $"seed {seed}");
            // False sorts before true and OrderBy is stable, so the ids match only if all rooms
            // already come before all other regions.
            Assert.Equal(
                map.Regions.OrderBy(region => !region.IsRoom).Select(region => region.Id),
                map.Regions.Select(region => region.Id));

            var objects = map.MapObjects;
            // The order is part of the rule: the start comes first and the goal second, and the
            // next check relies on these two indices.
            Assert.Equal([MapData.MapObjectType.Start, MapData.MapObjectType.Goal], objects.Take(2).Select(each => each.ObjectType));
            Assert.True(Within(objects[0], map.StartRoom) && Within(objects[1], map.EndRoom));
            var treasures = objects.OfType<MapData.MapObject.Treasure>().ToArray();
            var mobs = objects.OfType<MapData.MapObject.Mob>().ToArray();
            Assert.InRange(treasures.Length, 1, 3);
            Assert.InRange(mobs.Length, 1, 5);
            // Treasures keep out of both terminal rooms, while mobs keep out of the start room
            // only and so may stand in the end room.
            Assert.All(treasures, treasure => Assert.Contains(map.Regions, room => room.IsRoom && !room.IsTerminal && Within(treasure, room)));
            Assert.All(mobs, mob => Assert.Contains(map.Regions, room => room.IsRoom && !room.IsStartRoom && Within(mob, room)));
        }

        // A sound asset fails only where the triangulation leaves a main room out, which is rare.
        Assert.InRange(generated, 950, 1000);
    }

    [Theory]
    // Most of these have hallways of equal cost, between which the spanning tree must choose the same way every time.
    [InlineData(1010, 1036, 1129, 1168, 1169, 1178, 1188, 1192, 1223, 1226)]
    [InlineData(1274, 1283, 1291, 1000, 1001, 2090, 3000, 20240611, 1331768439, 717053945)]
    public void OneSeedLaysOneFloorEveryTime(params int[] seeds)
    {
        foreach (var seed in seeds)
        {
            // The floors are compared as text, so five runs that agree leave one distinct string.
            // A failure gives its reason as the text, so a seed that fails must also fail the same
            // way every time.
            var floors = Enumerable.Range(0, 5).Select(_ => Floor(seed)).Distinct().ToArray();
            Assert.True(floors.Length == 1, $"seed {seed} laid {floors.Length} floors");
        }

        static string Floor(int seed)
        {
            try
            {
                var map = MapData.Generate(new MapParameter { Seed = seed });
                // The text takes in the order of the regions as well as their values, so the same
                // rooms listed in another order count as a different floor.
                var regions = map.Regions.Select(region => $"{region.Rect} {region.Type} {region.IsStartRoom} {region.IsEndRoom}");
                var objects = map.MapObjects.Select(each => $"{each.ObjectType} {each.ObjectSize} {(each as MapData.MapObject.Treasure)?.Rarity}");
                return string.Join("\n", regions.Concat(objects));
            }
            catch (MapDataGenerationException failure)
            {
                return failure.Reason;
            }
        }
    }

    [Theory]
    [InlineData(1, 4, 4, MapData.NoRoomsReason)]
    [InlineData(2, 4, 4, MapData.NoSpanningTreeReason)]
    [InlineData(2, 4, 16, MapData.NoSpanningTreeReason)]
    public void TooFewRoomsFailWithTheirReason(int roomCountMax, int roomSizeMin, int roomSizeMax, string reason)
    {
        // Far apart, so that both placements of the two-room cases land: two main rooms, or one, make no triangle.
        var mapParams = new MapParameter { RoomCountMax = roomCountMax, RoomSizeMin = roomSizeMin, RoomSizeMax = roomSizeMax, Radius = 1000 };

        var failure = Assert.Throws<MapDataGenerationException>(() => MapData.Generate(mapParams));

        Assert.Equal(reason, failure.Reason);
    }

    [Fact]
    public void AMainRoomThatTheTriangulationLeavesOutFailsTheSpanningTree()
    {
        // Only the first three centres make a triangle; the fourth room would get no hallway.
        MapData.Region[] joined = [MainRoom(-20, 7, 12, 15), MainRoom(-4, 1, 12, 10), MainRoom(-26, -13, 16, 15)];
        // Its centre is (23, 4), to the right of the others at (-14, 14.5), (2, 6) and (-18,
        // -5.5). It goes in as the third of four rooms, so the room left out is not simply the
        // last one.
        var cutOff = MainRoom(17, -4, 12, 16);

        // ToArray runs inside the lambda, so a failure raised only while the hallways are being
        // enumerated is caught as well.
        var failure = Assert.Throws<MapDataGenerationException>(
            () => MapData.ChooseHallways(new CountingRandom(), 0.2f, [.. joined[..2], cutOff, joined[2]]).ToArray());
        // At a rate of 0 only the tree itself comes back: three rooms joined by two edges.
        var tree = MapData.ChooseHallways(new CountingRandom(), 0, joined).ToArray();

        Assert.Equal(MapData.NoSpanningTreeReason, failure.Reason);
        Assert.Equal(2, tree.Length);
        Assert.All(joined, room => Assert.Contains(tree, edge => edge.Contains(room)));
    }

    [Theory]
    [InlineData(0f, 2, 0)]
    [InlineData(1f, 3, 1)]
    public void ExtraHallwaysTakeTheirShareOfTheEdgesLeftOutOfTheTree(float rate, int edges, int draws)
    {
        // Three rooms make one triangle of three edges. The tree takes two, so one edge is left
        // for the rate to decide on.
        MapData.Region[] rooms = [MainRoom(0, 0, 6, 6), MainRoom(20, 0, 6, 6), MainRoom(8, 20, 6, 6)];
        var random = new CountingRandom();

        // Count walks the whole sequence, and must do so before Draws is read, or draws made
        // during the enumeration would be missed.
        Assert.Equal(edges, MapData.ChooseHallways(random, rate, rooms).Count());
        Assert.Equal(draws, random.Draws);
    }

    [Fact]
    public void GenerationRetriesWithFreshSeedsAndGivesUpAfterItsBound()
    {
        // The first two seeds fail and the third succeeds, so the map must carry seed 1 and the
        // log must hold one line for each failure, in order.
        var seeds = new Queue<int>([620, 898, 1]);
        List<string> log = [];

        var map = MapData.GenerateRetrying(new MapParameter(), seeds.Dequeue, log.Add);

        Assert.Equal(1, map.Source.Seed);
        Assert.Equal(["マップデータの生成に失敗。シード値:620 (最小全域木の生成に失敗しました。)", "マップデータの生成に失敗。シード値:898 (最小全域木の生成に失敗しました。)"], log);

        // Seeds run out soon after the bound, so that a retry without one fails here instead of spinning.
        var drawn = 0;
        // The log still holds the two lines from the first run, which would spoil the count below.
        log.Clear();
        int DrawSeed() => ++drawn <= 10 ? drawn : throw new InvalidOperationException("The retry did not stop at its bound.");
        var failure = Assert.Throws<MapDataGenerationException>(
            () => MapData.GenerateRetrying(new MapParameter { RoomCountMax = 1 }, DrawSeed, log.Add, attemptLimit: 5));
        // Five attempts draw five seeds and log five failures, the last one included. The
        // exception then carries the message about giving up, not the reason of the last attempt.
        Assert.Equal((5, 5), (drawn, log.Count));
        Assert.Equal("マップデータの生成に5回続けて失敗しました。", failure.Reason);
    }

    private static MapData.Region MainRoom(float x, float y, float width, float height)
    {
        var region = new MapData.Region(new(x, y, width, height));
        region.MarkMain();
        return region;
    }

    /// <summary>
    /// Only the object's position is tested, not its full size. The range is half-open, so a
    /// position on the room's maximum edge counts as outside.
    /// </summary>
    private static bool Within(MapData.MapObject placed, MapData.Region room) => room.Rect.ContainsHalfOpen(placed.ObjectSize.Position);

    /// <summary>
    /// Searches breadth first from the start, which itself counts as reached.
    /// </summary>
    private static HashSet<MapData.Region> Reachable(IReadOnlyList<MapData.Region> regions, MapData.Region start)
    {
        HashSet<MapData.Region> reached = [start];
        var frontier = new Queue<MapData.Region>([start]);
        while (frontier.TryDequeue(out var region))
        {
            // Rooms meet only through hallways; hallways also meet each other at their corners and crossings.
            var next = regions.Where(other => (region.IsHallway || other.IsHallway) && other.Rect.Overlaps(region.Rect));
            // Add returns false for a region already reached, so each enters the queue once and
            // the search ends even where hallways form a loop.
            foreach (var other in next.Where(reached.Add))
            {
                frontier.Enqueue(other);
            }
        }

        return reached;
    }
}
