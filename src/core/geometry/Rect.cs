namespace Tavren.Math;

/// <summary>An axis-aligned rectangle, given by its minimum corner and its size; y grows upward.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float XMin => x;

    public float YMin => y;

    public float XMax => x + width;

    public float YMax => y + height;

    public Vec2 Position
    {
        get => new(x, y);
        init => (x, y) = value;
    }

    public Vec2 Size => new(width, height);

    public Vec2 Center => Position + Size * 0.5f;

    public static Rect FromCorners(float x0, float y0, float x1, float y1) => new(x0, y0, x1 - x0, y1 - y0);

    /// <summary>The smallest rectangle around the points, of which there must be at least one.</summary>
    public static Rect Around(IEnumerable<Vec2> points) =>
        FromCorners(points.Min(p => p.x), points.Min(p => p.y), points.Max(p => p.x), points.Max(p => p.y));
}
