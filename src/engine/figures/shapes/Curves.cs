namespace Tavren.Engine.Figures;

/// <summary>The curve and vector arithmetic that shapes and poses share.</summary>
internal static class Curves
{
    /// <summary>The vector at length 1, or zero when it has no direction.</summary>
    public static Vector3 Unit(this Vector3 vector) => vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>A smooth curve through evenly timed points; through three it is their parabola.</summary>
    public static Vector3 Through(IReadOnlyList<Vector3> points, float t)
    {
        var last = points.Count - 1;
        if (last < 2)
        {
            return Vector3.Lerp(points[0], points[last], t);
        }

        Vector3 Slope(int index) =>
            index == 0 ? 2 * (points[1] - points[0]) - Slope(1)
            : index == last ? 2 * (points[last] - points[last - 1]) - Slope(last - 1)
            : (points[index + 1] - points[index - 1]) / 2;

        var span = int.Clamp((int)(t * last), 0, last - 1);
        var s = t * last - span;
        var (from, to, leaving, arriving) = (points[span], points[span + 1], Slope(span), Slope(span + 1));
        return from + s * (leaving + s * (3 * (to - from) - 2 * leaving - arriving + s * (2 * (from - to) + leaving + arriving)));
    }

    /// <summary>Splits a line into smooth runs at its corners: the points written twice, or every point when it is sharp.</summary>
    public static List<List<Vector3>> Runs(IReadOnlyList<Vector3> points, bool sharp)
    {
        List<List<Vector3>> runs = [[points[0]]];
        foreach (var point in points.Skip(1))
        {
            var isRepeat = point == runs[^1][^1];
            if (!isRepeat)
            {
                runs[^1].Add(point);
            }

            if (isRepeat || sharp)
            {
                runs.Add([point]);
            }
        }

        runs.RemoveAll(run => run.Count < 2);
        return runs;
    }

    /// <summary>From 0 to 1 in even steps, both ends included.</summary>
    public static float[] Steps(int count) => [.. Enumerable.Range(0, count + 1).Select(step => (float)step / count)];

    /// <summary>The point at a bearing from the front and an elevation, in degrees, and a distance.</summary>
    public static Vector3 FromPolar(Vector3 polar)
    {
        var (yaw, pitch) = (float.DegreesToRadians(polar.X), float.DegreesToRadians(polar.Y));
        return polar.Z * new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var turn = new Quaternion(Vector3.Cross(from.Unit(), to.Unit()), 1 + Vector3.Dot(from.Unit(), to.Unit()));
        return turn.LengthSquared() > 1e-10f ? Quaternion.Normalize(turn) : new Quaternion(Perpendicular(from), 0);
    }

    public static Vector3 Perpendicular(Vector3 direction) =>
        Vector3.Cross(direction, MathF.Abs(direction.Unit().X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ).Unit();

    public static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        matrix.Translation = position;
        return matrix;
    }

    public static float SmoothStep(float from, float to, float value)
    {
        var t = float.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
