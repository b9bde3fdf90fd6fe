namespace Tavren.Math;

/// <summary>A band of a given width around a circle; its outer boundary belongs to it, its inner one does not.</summary>
public readonly record struct Ring(Vec2 Center, float Radius, float Width)
{
    public Circle Inner => new(Center, Radius - Width * 0.5f);

    public Circle Outer => new(Center, Radius + Width * 0.5f);

    public static Ring From(Circle circle, float width) => new(circle.Center, circle.Radius, width);

    public static Ring From(Vec2 center, float radius, float width) => new(center, radius, width);

    public static Ring FromInner(Vec2 center, float inner, float width) => new(center, inner + width * 0.5f, width);

    public static Ring FromOuter(Vec2 center, float outer, float width) => new(center, outer - width * 0.5f, width);

    public bool IsWithin(Vec2 p) => Outer.IsWithin(p) && !Inner.IsWithin(p);

    /// <summary>A point of the band's inner half only; the spacing of every seeded floor rests on that.</summary>
    public Vec2 SamplePoint(IRandomNumberGenerator rng)
    {
        var scale = MathF.Sqrt(rng.RangeFloat(Inner.Radius / Outer.Radius, 1));
        return new Circle(Center, Radius).AsEllipse.PointAt(scale, rng.NextFloat() * float.Tau);
    }

    public bool Equals(Ring other) => Center == other.Center && Radius == other.Radius && Width == other.Width;

    public override int GetHashCode() => HashCode.Combine(Center, Radius, Width);
}
