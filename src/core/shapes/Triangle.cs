namespace Tavren.Math;

/// <summary>Three points; triangles are equal when they have the same points in any order.</summary>
public readonly record struct Triangle(Vec2 A, Vec2 B, Vec2 C)
{
    public IEnumerable<Vec2> Vertices() => [A, B, C];

    /// <summary>The circle through all three points; collinear ones give it a centre that is not finite.</summary>
    public Circle CircumscribedCircle()
    {
        var a = C.x * C.x - A.x * A.x + C.y * C.y - A.y * A.y;
        var b = B.x * B.x - A.x * A.x + B.y * B.y - A.y * A.y;
        var c = (B - A).Cross(C - A);
        var center = new Vec2((A.y - B.y) * a + (C.y - A.y) * b, (B.x - A.x) * a + (A.x - C.x) * b) / (c + c);
        return new(center, Vec2.Distance(center, A));
    }

    public bool Equals(Triangle other) =>
        Matches(other.A, other.B, other.C) || Matches(other.B, other.C, other.A) || Matches(other.C, other.A, other.B);

    public override int GetHashCode() => A.GetHashCode() + B.GetHashCode() + C.GetHashCode();

    public override string ToString() => $"({A}, {B}, {C})";

    private bool Matches(Vec2 a, Vec2 b, Vec2 c) => A == a && ((B == b && C == c) || (B == c && C == b));
}
