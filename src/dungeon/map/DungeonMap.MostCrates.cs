namespace Tavren.Dungeons;

public sealed partial class DungeonMap
{
    /// <summary>The steps of the sum that bounds a floor's edge, where the ellipse's outline is measured from above.</summary>
    private const int OutlineSteps = 10_000;

    /// <summary>
    /// The most crates that one run on a floor of these options can bring back, whatever its seed. A run sets out from the start, whose
    /// battle it never fights, and climbs one way to the boss. Each checkpoint on the way gives at most one crate: a mob, an elite and a
    /// rare mob one each, drawn from their tables; a treasure one, or a relic in its place; a rest none. The boss gives its own and the
    /// floor's clear bonus. So a run carries at most a crate for each checkpoint but the start, and the boss's bonus.
    /// </summary>
    /// <remarks>
    /// The way is bounded only by how many checkpoints the floor can hold. Routes climb, but a climb can be as gentle as the points lie,
    /// so a way can in principle wind across the floor through every point; and the rests of up to 30 routes can all lie off the way that
    /// a run takes, and the elites and treasures of the routes can fill a route before its rests are placed, so no rest is certain to stand on
    /// it. Neither the treasures' nor the elites' counts bound the crates, since a mob stands wherever they do not. The figure is not
    /// reached: it asks for the sampler to lay the densest packing that the ellipse holds, where its growth from random rings lays little
    /// more than half as many points, and for one way to pass every point with no rest on it, where routes are the shortest ways across.
    /// </remarks>
    public static int MostCratesARunCanCarry(IOptions options) => MostCheckpoints(options) - 1 + options.ClearBonusCrates;

    /// <summary>
    /// The most checkpoints a floor can hold: points more than the sampler's least distance apart in the floor's ellipse, by the packing
    /// bound on points at least a unit apart in a convex region, N ≤ 2A/√3 + P/2 + 1, in units of that distance.
    /// </summary>
    public static int MostCheckpoints(IOptions options)
    {
        var (across, along) = (options.Width * 0.5, options.Length * 0.5);
        var unit = (double)FloorRoutes.MinDistance;
        var area = double.Pi * across * along / (unit * unit);
        return (int)double.Floor(2 * area / double.Sqrt(3) + OutlineAtMost(across, along) / unit / 2 + 1);
    }

    /// <summary>
    /// The outline of an ellipse of these half axes, from above: its quarter is the integral of a function that falls over the
    /// quarter turn, so the sum that takes each step's first value is never less.
    /// </summary>
    private static double OutlineAtMost(double one, double other)
    {
        var (major, minor) = (double.Max(one, other), double.Min(one, other));
        var squeeze = 1 - minor * minor / (major * major);
        var step = double.Pi / 2 / OutlineSteps;
        var sum = Enumerable.Range(0, OutlineSteps).Sum(index => double.Sqrt(1 - squeeze * double.Pow(double.Sin(index * step), 2)));
        return 4 * major * sum * step;
    }
}
