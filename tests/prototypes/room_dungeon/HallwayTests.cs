using Tavren.Dungeons;
using Tavren.Math;

namespace Tavren.Prototypes.Tests;

public class HallwayTests
{
    public static TheoryData<Rect, Rect, Rect[]> Shapes => new()
    {
        // Vertical: both rooms span the x of the midpoint, (3.5, 7), which snaps to 4 (halves to even).
        { new(0, 0, 6, 4), new(1, 10, 6, 4), [new(3, 2, 3, 10)] },
        { new(0, 0, 4, 6), new(10, 1, 4, 6), [new(2, 3, 10, 3)] },
        { new(-2, -2, 4, 4), new(8, 8, 4, 4), [new(-1, 0, 3, 10), new(0, 8, 10, 3)] },
        // The goal lies up and to the left: the vertical leg steps left as well.
        { new(8, -2, 4, 4), new(-2, 8, 4, 4), [new(8, 0, 3, 10), new(0, 8, 10, 3)] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void AHallwayIsStraightWhereOneAxisFitsBothRoomsAndLShapedElse(Rect a, Rect b, Rect[] expected)
    {
        var random = new CountingRandom();

        Assert.Equal(expected, MapData.HallwayRects(random, a, b, 3));
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void RoomsThatFitBothWaysDrawTheShape()
    {
        Rect a = new(0, 0, 10, 10), b = new(2, 2, 10, 10);
        var shapes = Enumerable.Range(0, 20).Select(seed => MapData.HallwayRects(new CountingRandom(seed), a, b, 3).Single()).ToHashSet();

        Assert.Equal([new(5, 5, 3, 2), new(5, 5, 2, 3)], shapes);
    }
}
