namespace Tavren.Engine;

/// <summary>An upright rectangle, from its lower-left to its upper-right corner.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Box(float left, float bottom, float right, float top)
        : this(new Vector2(left, bottom), new Vector2(right, top))
    {
    }

    public static Box Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>The point at the given fractions of width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + (Size * fraction);

    public Vector2 FractionOf(Vector2 point) => (point - Min) / Vector2.Max(Size, new Vector2(1e-6f));

    public Box Grow(Vector2 margin) => new(Min - margin, Max + margin);

    public Box Inset(Edges edges) => new(Min.X + edges.Left, Min.Y + edges.Bottom, Max.X - edges.Right, Max.Y - edges.Top);

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright rectangle around this one once it is transformed.</summary>
    public Box Transformed(Matrix3x2 matrix)
    {
        var half = Size / 2;
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
        var center = Vector2.Transform(Center, matrix);
        return new Box(center - reach, center + reach);
    }
}
