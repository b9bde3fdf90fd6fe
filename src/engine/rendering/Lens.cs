namespace Tavren.Engine;

/// <summary>Where a picture is taken from and how it is projected; orthographic when it has a size.</summary>
public readonly record struct Lens(
    Vector3 Position, Quaternion Rotation, float Aspect, float? OrthographicSize, float FieldOfView, float Near, float Far)
{
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));

    /// <summary>From view space to OpenGL's clip space, whose depth runs from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var (half, range) = (HalfSizeAt(1), Far - Near);
            return OrthographicSize is null
                ? new() { M11 = 1 / half.X, M22 = 1 / half.Y, M33 = (Far + Near) / range, M34 = 1, M43 = -2 * Far * Near / range }
                : new() { M11 = 1 / half.X, M22 = 1 / half.Y, M33 = 2 / range, M43 = -(Far + Near) / range, M44 = 1 };
        }
    }

    /// <summary>Half the width and height of what is seen at a distance.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1) * (OrthographicSize ?? distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    public float DistanceTo(Vector3 point) => Vector3.Dot(point - Position, Forward);

    public Vector3 ToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        return new(seen.AsVector2() / HalfSizeAt(seen.Z) / 2 + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ToWorld(Vector3 viewport) =>
        Position + Vector3.Transform(new Vector3((viewport.AsVector2() * 2 - Vector2.One) * HalfSizeAt(viewport.Z), viewport.Z), Rotation);

    /// <summary>False only when no part of a sphere can be in the picture.</summary>
    public bool MaySee(Vector3 center, float radius)
    {
        var seen = Vector3.Transform(center, View);
        var reach = HalfSizeAt(seen.Z + radius) + new Vector2(radius);
        return seen.Z + radius > Near && MathF.Abs(seen.X) < reach.X && MathF.Abs(seen.Y) < reach.Y;
    }
}
