namespace Tavren.Math;

/// <summary>Scatters points evenly over an area of the plane.</summary>
public static class Area2
{
    private const int CANDIDATES_PER_ROUND = 10;

    /// <summary>
    /// Grows points outward from <paramref name="defaults"/> (or from one random point), keeping them more than
    /// <paramref name="distanceMin"/> apart, for at most <paramref name="limit"/> rounds. The result starts with the seed points.
    /// </summary>
    public static IEnumerable<Vec2> PoissonDiskSampling<T>(
        this T area, IRandomNumberGenerator rng, float distanceMin, float distanceMax, Vec2[]? defaults = null, int limit = 1000)
        where T : ISamplableArea<Vec2>
    {
        List<Vec2> points = [.. defaults ?? [area.SamplePoint(rng)]];
        List<Vec2> pending = [.. points];
        for (var round = 0; round < limit && pending.Count > 0; round++)
        {
            var (center, index) = pending.RandomWithIndex(rng);
            pending.RemoveAt(index);
            var ring = Ring.FromInner(center, distanceMin, distanceMax - distanceMin);
            for (var i = 0; i < CANDIDATES_PER_ROUND; i++)
            {
                var candidate = ring.SamplePoint(rng);
                if (area.IsWithin(candidate) && !points.Exists(new Circle(candidate, distanceMin).IsWithin))
                {
                    pending.Add(candidate);
                    points.Add(candidate);
                }
            }
        }

        return points;
    }
}
