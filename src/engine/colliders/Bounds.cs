namespace Tavren.Engine;

/// <summary>A box whose sides follow the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public bool Overlaps(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center) * 2, Size + other.Size);

    public bool Contains(Vector3 point) => Overlaps(new Bounds(point, Vector3.Zero));

    /// <summary>The upright box around this one once it is transformed.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        Vector3.Abs(matrix.X.AsVector3()) * Size.X + Vector3.Abs(matrix.Y.AsVector3()) * Size.Y + Vector3.Abs(matrix.Z.AsVector3()) * Size.Z);

    /// <summary>How many steps along a direction lead from a point into the box, or null if none do.</summary>
    public float? Entry(Vector3 origin, Vector3 step)
    {
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (offset, half) = (Center[axis] - origin[axis], Size[axis] / 2);
            if (step[axis] != 0)
            {
                var (middle, reach) = (offset / step[axis], half / float.Abs(step[axis]));
                (enter, leave) = (float.Max(enter, middle - reach), float.Min(leave, middle + reach));
            }
            else if (float.Abs(offset) > half)
            {
                return null;
            }
        }

        return enter <= leave ? enter : null;
    }
}
