/*
 * Adapts a Rect to the area interfaces by delegating membership to it and interpolating between
 * its edges to sample.
 */
namespace Tavren.Math;

/// <summary>A <see cref="Rect"/> as an area, boundary included.</summary>
public readonly record struct Rectangle : ISamplableArea<Vec2>
{
    private readonly Rect value;

    public Rectangle(Rect value) => this.value = value;

    public Rect AsRect() => value;

    public bool IsWithin(Vec2 point) => value.Within(point);

    /// <summary>
    /// Arguments are evaluated left to right, so x takes the first draw and y the second.
    /// </summary>
    public Vec2 SamplePoint(IRandomNumberGenerator rng) =>
        new(rng.RangeFloat(value.XMin, value.XMax), rng.RangeFloat(value.YMin, value.YMax));

    public static implicit operator Rect(Rectangle rectangle) => rectangle.value;
    public static explicit operator Rectangle(Rect value) => new(value);
}
