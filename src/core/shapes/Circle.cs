/*
 * Hands sampling and outline to an ellipse with two equal radii, and decides membership by
 * distance from the centre.
 */
namespace Tavren.Math;

/// <summary>A disc, boundary included.</summary>
public readonly record struct Circle(Vec2 Center, float Radius) : ISamplableArea<Vec2>
{
    private const float SQRT_3 = 1.7320508f;

    public Circle(float x, float y, float radius) : this(new Vec2(x, y), radius)
    {
    }

    public float X => Center.x;

    public float Y => Center.y;

    internal Ellipse AsEllipse => new(Center, Radius, Radius);

    public bool IsWithin(Vec2 point) => Vec2.Distance(Center, point) <= Radius;

    public Vec2 SamplePoint(IRandomNumberGenerator rng) => AsEllipse.SamplePoint(rng);

    public IEnumerable<Vec2> Vertices() => AsEllipse.Vertices();

    /// <summary>The equilateral triangle in which this circle is inscribed.</summary>
    public Triangle CircumscribedTriangle()
    {
        // An equilateral triangle around a circle of radius r has half-base r√3 and height 3r, so
        // its apex lies 2r above the centre. Radius 2 at the origin gives corners near (±3.46, -2)
        // and (0, 4).
        var halfBase = Radius * SQRT_3;
        return new(new(X - halfBase, Y - Radius), new(X + halfBase, Y - Radius), new(X, Radius + Radius + Y));
    }

    public bool Equals(Circle other) => Center == other.Center && Radius == other.Radius;

    public override int GetHashCode() => HashCode.Combine(Center, Radius);
}
