using System.Numerics;

namespace Tavren.Math;

/// <summary>A point or vector of space, with y up; it converts freely to and from the engine's <see cref="Vector3"/>.</summary>
public readonly record struct Vec3(float x, float y, float z)
{
    public static Vec3 Zero => default;

    public float Length => MathF.Sqrt(x * x + y * y + z * z);

    public static float Distance(Vec3 a, Vec3 b) => (a - b).Length;

    public override string ToString() => FormattableString.Invariant($"({x:F1}, {y:F1}, {z:F1})");

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vec3 operator -(Vec3 a) => new(-a.x, -a.y, -a.z);
    public static Vec3 operator *(Vec3 a, float s) => new(a.x * s, a.y * s, a.z * s);
    public static implicit operator Vector3(Vec3 v) => new(v.x, v.y, v.z);
    public static implicit operator Vec3(Vector3 v) => new(v.X, v.Y, v.Z);
}
