/*
 * Answers where a segment's extremes lie, what it contains, where it crosses another and how it
 * divides into steps. The crossing methods share one calculation built on cross products, and
 * containment relies on the extremes found from the two ends.
 */
namespace Tavren.Math;

/// <summary>A segment of the plane, both of whose ends belong to it.</summary>
public readonly record struct Line(Vec2 A, Vec2 B)
{
    public float Length => Vec2.Distance(A, B);

    public Vec2 Center => A + (B - A) * 0.5f;

    public Vec2 Top => Vertices().Top();

    public Vec2 Bottom => Vertices().Bottom();

    public Vec2 Left => Vertices().Left();

    public Vec2 Right => Vertices().Right();

    public bool IsVertical => FloatHelper.Approximately(A.x, B.x);

    public bool IsHorizontal => FloatHelper.Approximately(A.y, B.y);

    /// <summary>The vector from B to A.</summary>
    public Vec2 ToVector() => A - B;

    public IEnumerable<Vec2> Vertices() => [A, B];

    /// <summary>
    /// The box test keeps the point between the ends, and the slope test multiplies crosswise so
    /// that a vertical segment needs no division.
    /// </summary>
    public bool Contains(Vec2 p) =>
        Left.x <= p.x && p.x <= Right.x && Bottom.y <= p.y && p.y <= Top.y
        && FloatHelper.Approximately((p.x - A.x) * (A.y - B.y), (p.y - A.y) * (A.x - B.x));

    public bool Contains(Line other) => Contains(other.A) && Contains(other.B);

    /// <summary>Whether the segments meet, and where; parallel ones never do.</summary>
    public bool Intersect(Line other, out Vec2 intersection)
    {
        intersection = Vec2.Zero;
        var along = B - A;
        var alongOther = other.B - other.A;
        var denominator = along.Cross(alongOther);
        // Parallel segments leave here before the division, even when they overlap.
        if (FloatHelper.Approximately(denominator, 0))
        {
            return false;
        }

        var offset = other.A - A;
        // These are shares of the way along each segment. For (0, 0) to (4, 0) against (1, -1) to
        // (1, 1), the denominator is 8, onOther 0.5 and onThis 0.25, which gives (1, 0). Shares of
        // exactly 0 or 1 count, so touching ends meet.
        var onOther = offset.Cross(along) / denominator;
        var onThis = offset.Cross(alongOther) / denominator;
        if (onOther is < 0 or > 1 || onThis is < 0 or > 1)
        {
            return false;
        }

        intersection = A + along * onThis;
        return true;
    }

    public Vec2? Intersect(Line other) => Intersect(other, out var intersection) ? intersection : null;

    public bool IsIntersect(Line other) => Intersect(other, out _);

    /// <summary>The start of every whole <paramref name="width"/> along the segment, then B.</summary>
    public IEnumerable<Vec2> Divide(float width = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        var (start, stride) = (A, (B - A).Normalized * width);
        // Length 3 and width 1 give the points at 0, 1 and 2, then B; a segment of no length gives
        // only B.
        return Enumerable.Range(0, (Length / width).ToInt()).Select(i => start + stride * i).After(B);
    }

    public Line Move(Func<Vec2, Vec2> transform) => new(transform(A), transform(B));

    public override string ToString() => $"({A}, {B})";
}
