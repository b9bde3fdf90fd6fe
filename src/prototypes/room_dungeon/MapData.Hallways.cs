using Tavren.Math;

namespace Tavren.Dungeons;

public sealed partial class MapData
{
    /// <summary>The floor of the hallway between two rooms: one rectangle, or two legs that overlap at the corner.</summary>
    public static IEnumerable<Rect> HallwayRects(IRandomNumberGenerator random, Rect aRect, Rect bRect, int width)
    {
        var half = (int)(width * 0.5f);
        foreach (var line in HallwayLines(random, aRect, bRect))
        {
            if (line.IsVertical)
            {
                var bottom = line.Bottom;
                yield return new Rect(bottom.x - half, bottom.y, width, line.Length);
            }
            else if (line.IsHorizontal)
            {
                var left = line.Left;
                yield return new Rect(left.x, left.y - half, line.Length, width);
            }
            else
            {
                throw new InvalidOperationException($"水平でも垂直でも無い線がなぜかある💣 ({line})");
            }
        }
    }

    /// <summary>The centre lines of the hallway between two rooms; a straight one is taken wherever it reaches both rooms.</summary>
    public static IEnumerable<Line> HallwayLines(IRandomNumberGenerator random, Rect aRect, Rect bRect)
    {
        var (a, b) = (aRect.Center, bRect.Center);
        var m = a + (b - a) * 0.5f;
        var verticalFits = aRect.ContainsHalfOpen(new(m.x, a.y)) && bRect.ContainsHalfOpen(new(m.x, b.y));
        var horizontalFits = aRect.ContainsHalfOpen(new(a.x, m.y)) && bRect.ContainsHalfOpen(new(b.x, m.y));
        var shape = (verticalFits, horizontalFits) switch
        {
            (true, true) => random.NextBool() ? HallwayShapeType.Horizontal : HallwayShapeType.Vertical,
            (true, false) => HallwayShapeType.Vertical,
            (false, true) => HallwayShapeType.Horizontal,
            _ => HallwayShapeType.LShaped,
        };

        switch (shape)
        {
            case HallwayShapeType.Vertical:
                yield return new Line(new Vec2(m.x, a.y).Round(), new Vec2(m.x, b.y).Round());
                break;
            case HallwayShapeType.Horizontal:
                yield return new Line(new Vec2(a.x, m.y).Round(), new Vec2(b.x, m.y).Round());
                break;
            default:
                foreach (var leg in LegsOfL(a, b))
                {
                    yield return leg;
                }

                break;
        }
    }

    // A hallway's floor lies off its centre line (one tile to one side, two to the other), so at some corners a leg steps
    // back one tile for the two floors to meet across the hallway's full width.
    private static IEnumerable<Line> LegsOfL(Vec2 a, Vec2 b)
    {
        var corner = new Vec2(a.x, b.y).Round();
        var vertical = new Line(a.Round(), corner);
        var horizontal = new Line(b.Round(), corner);
        var rightOfHorizontal = horizontal.A.x > corner.x ? horizontal.A : corner;
        var topOfVertical = vertical.A.y > corner.y ? vertical.A : corner;
        yield return vertical.Vertices().Any(end => end == rightOfHorizontal) ? vertical.Move(p => p + new Vec2(-1, 0)) : vertical;
        yield return horizontal.Vertices().Any(end => end == topOfVertical) ? horizontal.Move(p => p + new Vec2(0, -1)) : horizontal;
    }
}
