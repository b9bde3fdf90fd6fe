namespace Tavren.Math;

/// <summary>Corners, edges, clipping and tiling of rectangles.</summary>
public static class RectHelper
{
    public static float Area(this Rect self) => self.width * self.height;

    public static Vec2 LeftTop(this Rect rect) => new(rect.XMin, rect.YMax);

    public static Vec2 RightTop(this Rect rect) => new(rect.XMax, rect.YMax);

    public static Vec2 LeftBottom(this Rect rect) => new(rect.XMin, rect.YMin);

    public static Vec2 RightBottom(this Rect rect) => new(rect.XMax, rect.YMin);

    /// <summary>The corners, clockwise from the top left.</summary>
    public static IEnumerable<Vec2> Vertices(this Rect rect) => [rect.LeftTop(), rect.RightTop(), rect.RightBottom(), rect.LeftBottom()];

    public static Rect Move(this Rect rect, Func<Vec2, Vec2> transformPosition) =>
        rect with { Position = transformPosition(rect.Position) };

    /// <summary>The sides, clockwise from the top.</summary>
    public static IEnumerable<Line> Edges(this Rect rect) => new Polygon([.. rect.Vertices()]).Edges();

    public static IEnumerable<RectEdge> EdgesWithSide(this Rect rect) =>
        rect.Edges().Zip(EnumHelper.GetValues<NESW>(), (line, side) => new RectEdge(line, side));

    public static bool IsIntersect(this Rect rect, Line line) => rect.Edges().Any(edge => edge.IsIntersect(line));

    /// <summary>The part inside of a line that crosses the outline; nothing for a line wholly inside or outside.</summary>
    public static Line? Intersect(this Rect rect, Line line) =>
        rect.Edges().Select(edge => edge.Intersect(line)).OfType<Vec2>().ToArray() switch
        {
            [var first, var second] => new Line(first, second),
            [var only] => new Line(only, line.NearEndFirst(rect.Center).A),
            _ => null,
        };

    /// <summary>The parts outside of a line that crosses the outline, each running from the line's end toward the rectangle.</summary>
    public static IEnumerable<Line> Except(this Rect rect, Line line)
    {
        if (rect.Intersect(line) is not { } inner)
        {
            return [];
        }

        var (near, far) = inner.NearEndFirst(line.A);
        return new Line[] { new(line.A, near), new(line.B, far) }.Where(part => part.A != part.B);
    }

    /// <summary>Square tiles, column by column; the last column and row may reach beyond the rectangle.</summary>
    public static IEnumerable<Rect> Tiles(this Rect rect, float tileSize = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tileSize);
        for (var column = 0; column < rect.width / tileSize; column++)
        {
            for (var row = 0; row < rect.height / tileSize; row++)
            {
                yield return new Rect(rect.x + tileSize * column, rect.y + tileSize * row, tileSize, tileSize);
            }
        }
    }

    public static bool Within(this Rect rect, Vec2 p) => rect.XMin <= p.x && p.x <= rect.XMax && rect.YMin <= p.y && p.y <= rect.YMax;

    private static Line NearEndFirst(this Line line, Vec2 point) =>
        Vec2.Distance(line.B, point) < Vec2.Distance(line.A, point) ? new(line.B, line.A) : line;
}
