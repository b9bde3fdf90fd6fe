using System.Numerics;

namespace Tavren.Math;

/// <summary>A point or vector of the plane, every step of whose arithmetic is rounded to single precision on its own.</summary>
public readonly struct Vec2(float x, float y) : IEquatable<Vec2>
{
    private const float TOLERANCE = 0.00001f;

    public readonly float x = x;
    public readonly float y = y;

    public static Vec2 Zero => default;

    public float LengthSquared => x * x + y * y;

    public float Length => MathF.Sqrt(LengthSquared);

    public Vec2 Normalized => Length is > TOLERANCE and var length ? this / length : Zero;

    public static float Distance(Vec2 a, Vec2 b) => (a - b).Length;

    /// <summary>The angle between two vectors in degrees, 0 when either has no length.</summary>
    public static float Angle(Vec2 from, Vec2 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared * to.LengthSquared);
        if (lengths < 1e-15f)
        {
            return 0;
        }

        var cosine = float.Clamp((from.x * to.x + from.y * to.y) / lengths, -1, 1);
        return Radian.Of((float)double.Acos(cosine)).ToDegree();
    }

    /// <summary>The angle in degrees, negative for a clockwise turn.</summary>
    public static float SignedAngle(Vec2 from, Vec2 to) => from.x * to.y - from.y * to.x < 0 ? -Angle(from, to) : Angle(from, to);

    public void Deconstruct(out float x, out float y) => (x, y) = (this.x, this.y);

    /// <summary>Exact equality, where <c>==</c> is approximate.</summary>
    public bool Equals(Vec2 other) => x == other.x && y == other.y;

    public override bool Equals(object? obj) => obj is Vec2 other && Equals(other);

    public override int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2);

    public override string ToString() => FormattableString.Invariant($"({x:F1}, {y:F1})");

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.x + b.x, a.y + b.y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.x - b.x, a.y - b.y);
    public static Vec2 operator -(Vec2 a) => new(-a.x, -a.y);
    public static Vec2 operator *(Vec2 a, float s) => new(a.x * s, a.y * s);
    public static Vec2 operator /(Vec2 a, float s) => new(a.x / s, a.y / s);
    public static bool operator ==(Vec2 a, Vec2 b) => (a - b).LengthSquared < TOLERANCE * TOLERANCE;
    public static bool operator !=(Vec2 a, Vec2 b) => !(a == b);
    public static implicit operator Vector2(Vec2 v) => new(v.x, v.y);
    public static implicit operator Vec2(Vector2 v) => new(v.X, v.Y);
}
