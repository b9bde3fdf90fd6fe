namespace Tavren.Math;

/// <summary>An axis-aligned ellipse, boundary included.</summary>
public readonly record struct Ellipse(Vec2 Center, float RadiusX, float RadiusY) : ISamplableArea<Vec2>
{
    private const float OUTLINE_STEP = 0.06283186f;

    // A hundred steps make a turn; two more let a line drawn through the points close without a seam.
    private const int OUTLINE_POINTS = 102;

    public float X => Center.x;

    public float Y => Center.y;

    public float MinorRadius => MathF.Min(RadiusX, RadiusY);

    public float MajorRadius => MathF.Max(RadiusX, RadiusY);

    public bool IsWithin(Vec2 point)
    {
        var (dx, dy) = point - Center;
        return dx * dx / (RadiusX * RadiusX) + dy * dy / (RadiusY * RadiusY) <= 1;
    }

    public Vec2 SamplePoint(IRandomNumberGenerator rng) => PointAt(MathF.Sqrt(rng.NextFloat()), rng.NextFloat() * float.Tau);

    public IEnumerable<Vec2> Vertices()
    {
        for (var step = 1; step <= OUTLINE_POINTS; step++)
        {
            yield return PointAt(1, OUTLINE_STEP * step);
        }
    }

    public bool Equals(Ellipse other) => Center == other.Center && RadiusX == other.RadiusX && RadiusY == other.RadiusY;

    public override int GetHashCode() => HashCode.Combine(Center, RadiusX, RadiusY);

    /// <summary>The point in a direction, <paramref name="scale"/> of the way from the centre to the boundary.</summary>
    internal Vec2 PointAt(float scale, float radians) =>
        new(X + scale * RadiusX * FloatHelper.Cos(radians), Y + scale * RadiusY * FloatHelper.Sin(radians));
}
