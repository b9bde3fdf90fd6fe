namespace Tavren.Dungeons;

/// <summary>
/// Lets one collider stand for each run of like colliders that together fill a box: the flagstones of a room become one
/// platform, a stack of wall pieces along a straight wall one trigger. Every collider is tested by every watched one each
/// frame, so the thousands of a laid floor would cost the frame what a few hundred do not.
/// </summary>
public static class ColliderRuns
{
    /// <summary>Up first, which stacks the wall pieces; then along z, which makes columns of the flagstones; then along x.</summary>
    private static readonly int[] Axes = [1, 2, 0];

    /// <summary>How near two boxes must come to be one; the pieces are laid on whole units, short of rounding.</summary>
    private const float Tolerance = 0.001f;

    /// <summary>
    /// Widens the first collider of each run of colliders with the same tag and trigger flag, whose boxes in the world lie end
    /// to end on one axis and match on the other two, to the whole run's box, and returns the others of the run, which it
    /// stands for now. The colliders must be turned by whole quarter turns, as the laid pieces are.
    /// </summary>
    public static List<Collider> Merge(IReadOnlyList<Collider> colliders)
    {
        var runs = colliders.Select(collider => new Run(collider, collider.Bounds.Min(), collider.Bounds.Max())).ToList();
        runs = Axes.Aggregate(runs, Joined);
        var kept = new HashSet<Collider>();
        foreach (var run in runs)
        {
            kept.Add(run.Keeper);
            if (run.Keeper.Bounds.Min() != run.Min || run.Keeper.Bounds.Max() != run.Max)
            {
                Fit(run.Keeper, run.Min, run.Max);
            }
        }

        return [.. colliders.Where(collider => !kept.Contains(collider))];
    }

    private readonly record struct Run(Collider Keeper, Vector3 Min, Vector3 Max);

    private static List<Run> Joined(List<Run> runs, int axis)
    {
        var joined = new List<Run>();
        foreach (var line in runs.GroupBy(run => Across(run, axis)))
        {
            Run? open = null;
            foreach (var run in line.OrderBy(run => run.Min[axis]))
            {
                if (open is { } current && run.Min[axis] <= current.Max[axis] + Tolerance)
                {
                    open = current with { Min = Vector3.Min(current.Min, run.Min), Max = Vector3.Max(current.Max, run.Max) };
                    continue;
                }

                if (open is { } done)
                {
                    joined.Add(done);
                }

                open = run;
            }

            joined.Add(open!.Value);
        }

        return joined;
    }

    /// <summary>What runs along an axis share: their kind, and their extent on the other two axes.</summary>
    private static (string Tag, bool IsTrigger, int, int, int, int) Across(Run run, int axis)
    {
        var (first, second) = ((axis + 1) % 3, (axis + 2) % 3);
        return (run.Keeper.Object.Tag, run.Keeper.IsTrigger, Snap(run.Min[first]), Snap(run.Max[first]), Snap(run.Min[second]), Snap(run.Max[second]));
    }

    private static int Snap(float value) => (int)MathF.Round(value / Tolerance);

    /// <summary>Sets the collider's box so that in the world it is the given one.</summary>
    private static void Fit(Collider collider, Vector3 min, Vector3 max)
    {
        Matrix4x4.Invert(collider.Transform.LocalToWorld, out var toLocal);
        var local = new Bounds((min + max) / 2, max - min).Transformed(toLocal);
        (collider.Center, collider.Size) = (local.Center, local.Size);
    }

    private static Vector3 Min(this Bounds bounds) => bounds.Center - bounds.Size / 2;

    private static Vector3 Max(this Bounds bounds) => bounds.Center + bounds.Size / 2;
}
