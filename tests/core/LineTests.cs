/*
 * Checks segments, their cuts against a rectangle, tile cover and timed movement. The geometry
 * cases use Segment and the shared 4 by 2 room, while movement runs on a clock that advances only
 * when a frame is awaited.
 */
using Tavren.Math;

namespace Tavren.Core.Tests;

public class LineTests
{
    private static readonly Rect room = new(0, 0, 4, 2);

    [Fact]
    public void SegmentsMeetUpToTheirEndsUnlessParallel()
    {
        Assert.Equal(new Vec2(1, 1), Segment(0, 0, 4, 4).Intersect(Segment(0, 2, 2, 0)));
        Assert.Equal(new Vec2(1, 0), Segment(0, 0, 1, 0).Intersect(Segment(1, 0, 2, 5)));
        Assert.Null(Segment(0, 0, 1, 0).Intersect(Segment(2, -1, 2, 1)));
        // These overlap from 1 to 2, yet parallel segments have no single meeting point and give
        // null.
        Assert.Null(Segment(0, 0, 2, 0).Intersect(Segment(1, 0, 3, 0)));
        Assert.Equal([true, false, false], new Vec2[] { new(1, 1), new(3, 3), new(1, 0) }.Select(Segment(2, 2, 0, 0).Contains));
    }

    /// <summary>
    /// A length of 2.5 has whole steps starting at 0 and 1; the rest from 2 is too short, so the
    /// end 2.5 follows directly.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 0.5f })]
    [InlineData(2.5f, new[] { 0, 1, 2.5f })]
    [InlineData(3f, new[] { 0f, 1, 2, 3 })]
    public void DividingGivesTheStartOfEachWholeStepAndTheEnd(float length, float[] expected) =>
        Assert.Equal(expected, Segment(0, 0, length, 0).Divide().Select(point => point.x));

    [Fact]
    public void ARectangleSplitsALineIntoInsideAndOutside()
    {
        Assert.Equal(Segment(4, 1, 0, 1), room.Intersect(Segment(-1, 1, 5, 1)));
        Assert.Equal([Segment(-1, 1, 0, 1), Segment(5, 1, 4, 1)], room.Except(Segment(-1, 1, 5, 1)));
        Assert.Equal(Segment(4, 1, 2, 1), room.Intersect(Segment(6, 1, 2, 1)));
        Assert.Equal([Segment(6, 1, 4, 1)], room.Except(Segment(2, 1, 6, 1)));
        // A segment wholly inside crosses no edge, so null does not mean that it lies outside.
        Assert.Null(room.Intersect(Segment(1, 1, 2, 1)));
        Assert.Equal(new RectEdge(Segment(4, 2, 4, 0), NESW.East), room.EdgesWithSide().ElementAt(1));
    }

    [Fact]
    public void TilesCoverAPartialColumnWhole() => Assert.Equal(
        [new(1, 0), new(1, 1), new(2, 0), new(2, 1)], new Rect(1, 0, 1.5f, 2).Tiles().Select(tile => tile.Position));

    /// <summary>
    /// At a quarter second per frame, one second over a distance of 4 moves 1 per frame; the
    /// destination is then reported once more at the end.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f, 1, 2, 3, 4, 4 })]
    [InlineData(0, new[] { 4f })]
    public async Task AMovementReportsEveryFrameAndEndsOnItsDestination(float duration, float[] expected)
    {
        List<float> reported = [];

        await new QuarterSecondClock().LinearMoving(Vec3.Zero, new(4, 0, 0), duration, position => reported.Add(position.x));

        Assert.Equal(expected, reported);
    }

    private static Line Segment(float ax, float ay, float bx, float by) => new(new(ax, ay), new(bx, by));

    private sealed class QuarterSecondClock : IFrameClock
    {
        /// <summary>
        /// Starts away from zero, so a movement must measure elapsed time and not use the clock's
        /// reading as it is.
        /// </summary>
        public float Time { get; private set; } = 10;

        public Task NextFrame()
        {
            Time += 0.25f;
            return Task.CompletedTask;
        }
    }
}
