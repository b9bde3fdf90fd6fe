/*
 * Checks the paths that FloorGrid finds over one-unit floor cells and round the walls between
 * them. Way returns the points at which to turn, without the start and with the exact destination
 * last, or nothing when no path exists. Small hand-made floors pin down single rules; a FloorAgent
 * and a thousand seeds then try the same on generated maps.
 */
using Tavren.Dungeons;
using Tavren.Math;

namespace Tavren.Prototypes.Tests;

public sealed class FloorGridTests
{
    [Fact]
    public void InAnOpenRoomTheWayRunsStraightToTheDestination()
    {
        var grid = new FloorGrid(new Rect(0, 0, 5, 5).Tiles(1), []);

        // In the open the answer is one point, the destination as given and not the centre of its
        // cell.
        Assert.Equal([new Vec2(4.2f, 3.7f)], grid.Way(new(0.5f, 0.5f), new(4.2f, 3.7f)));
    }

    [Fact]
    public void AroundACornerTheWayTurnsOnceAtTheCornerCell()
    {
        // An L: five cells along the bottom, then four more upwards from the last. The one turn is
        // at the centre of the corner cell, (4.5, 0.5).
        var grid = new FloorGrid([.. new Rect(0, 0, 5, 1).Tiles(1), .. new Rect(4, 1, 1, 4).Tiles(1)], []);

        Assert.Equal([new Vec2(4.5f, 0.5f), new(4.5f, 4.5f)], grid.Way(new(0.5f, 0.5f), new(4.5f, 4.5f)));
    }

    [Fact]
    public void AWallBetweenNeighbouringCellsSendsTheWayRoundItsEnd()
    {
        // Two rows of three cells, walled apart but for the last column.
        RoomFloorPlan.WallSpot[] walls = [new(new(0, 1), NESW.North), new(new(1, 1), NESW.North)];
        var grid = new FloorGrid(new Rect(0, 0, 3, 2).Tiles(1), walls);

        var way = grid.Way(new(0.5f, 0.5f), new(0.5f, 1.5f));

        Assert.Equal(new Vec2(0.5f, 1.5f), way[^1]);
        // The two cells touch, but the walls close columns 0 and 1, so the way must cross in
        // column 2, whose centre is x = 2.5.
        Assert.Contains(way, corner => corner.x == 2.5f);
    }

    [Fact]
    public void AWalkerTellsTheLengthOfTheWayStillAheadAndMakesNoGarbageDoingSo()
    {
        using var game = Playtest.Start();
        // The seeded random source gives the same map on every run, so the measured way does not
        // vary.
        var map = MapData.GenerateRetrying(new MapParameter(), new Random(5).Next, _ => { });
        var surface = new SceneObject("Floor").Add(new WalkSurface());
        surface.BuildNavMesh(map);
        var goal = map.MapObjects.Single(each => each.ObjectType == MapData.MapObjectType.Goal).ObjectSize.Center;
        var start = map.MapObjects.Single(each => each.ObjectType == MapData.MapObjectType.Start).ObjectSize.Center;
        var agent = new SceneObject("Walker").At(start.x, 0, start.y).Add(new FloorAgent { surface = surface });
        agent.SetDestination(new(goal.x, 0, goal.y));
        Vector3[] way = [agent.Transform.Position, .. agent.Corners];
        // More than two points means at least one turn, so a plain straight-line distance would
        // not pass as the length of the way.
        Assert.True(way.Length > 2);

        // Nothing but the property may stand between the two readings, because anything allocated
        // there would be counted against it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var remaining = agent.RemainingDistance;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(way.Pairwise().Sum(leg => Vector3.Distance(leg.First, leg.Second)), remaining, tolerance: 1e-4f);
    }

    [Fact]
    public void NoWayLeadsOffTheFloorNorAcrossAGap()
    {
        var grid = new FloorGrid([.. new Rect(0, 0, 2, 2).Tiles(1), .. new Rect(5, 0, 2, 2).Tiles(1)], []);

        // Three refusals: a destination in the gap, a destination on floor beyond the gap, and a
        // start off the floor.
        Assert.Empty(grid.Way(new(0.5f, 0.5f), new(3.5f, 0.5f)));
        Assert.Empty(grid.Way(new(0.5f, 0.5f), new(5.5f, 0.5f)));
        Assert.Empty(grid.Way(new(-1, 0.5f), new(1.5f, 0.5f)));
    }

    [Fact]
    public void AFloorBelowZeroIsWalkedAsAnyOtherAndAGridWithoutFloorHasNoWays()
    {
        // Wall pieces laid beyond the floor widen what the grid keeps, and stop nobody.
        var grid = new FloorGrid(new Rect(-4, -3, 4, 2).Tiles(1), [new(new(-4, -3), NESW.South), new(new(-1, -3), NESW.East)]);
        var none = new FloorGrid([], []);

        Assert.Equal([new Vec2(-0.5f, -1.5f)], grid.Way(new(-3.5f, -2.5f), new(-0.5f, -1.5f)));
        // The floor ends at x = 0, so -0.1 is on it and 0.1 is not. Cutting coordinates towards
        // zero would put both in column 0.
        Assert.True(grid.IsFloor(new(-0.1f, -1.1f)));
        Assert.False(grid.IsFloor(new(0.1f, -1.1f)));
        // Even a way from a point to itself is empty when there is no floor beneath it.
        Assert.Empty(none.Way(new(0.5f, 0.5f), new(0.5f, 0.5f)));
        Assert.False(none.IsFloor(new(0.5f, 0.5f)));
    }

    [Fact]
    public void OverAThousandSeedsEveryFloorThatGeneratesLeadsFromTheStartToTheGoalAndToEveryTreasureAndEnemy()
    {
        var generated = 0;
        for (var seed = 0; seed < 1000; seed++)
        {
            MapData map;
            try
            {
                map = MapData.Generate(new MapParameter { Seed = seed });
            }
            catch (MapDataGenerationException)
            {
                // Some seeds yield no map. They are skipped here, and the count at the end stops
                // the test from passing if more than 50 of them fail.
                continue;
            }

            generated++;
            var grid = FloorGrid.Of(map);
            // The first map object serves as the start, and the others must all be reachable from
            // it.
            var start = map.MapObjects[0].ObjectSize.Center;
            foreach (var placed in map.MapObjects.Skip(1))
            {
                var way = grid.Way(start, placed.ObjectSize.Center);
                Assert.True(way.Count > 0 && way[^1] == placed.ObjectSize.Center, $"seed {seed}: no way to the {placed.ObjectType} at {placed.ObjectSize}");
            }
        }

        Assert.InRange(generated, 950, 1000);
    }
}
