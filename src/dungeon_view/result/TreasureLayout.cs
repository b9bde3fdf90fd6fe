using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>Scatters boxes over the treasure room's floor, from the middle outwards.</summary>
public static class TreasureLayout
{
    private const int MaxIterations = 1000;
    private const int TurnDegrees = 40;

    /// <summary>The spacing below which boxes of full size would touch.</summary>
    private const float RoomyDistance = 2.3f;

    private const float Tightening = 0.85f;

    private static readonly Polygon Floor = new([new(-10, 5), new(10, 5), new(6, -4), new(-6, -4)]);
    private static readonly Vector2 OrderingRatio = new(0.45f, 1);

    /// <summary>As many spots as asked for: where the floor is too small, the boxes shrink and close ranks.</summary>
    public static IReadOnlyList<(Vector3 Place, float Yaw, float Scale)> Spots(int seed, int count)
    {
        var rng = StandardRandom.Create(seed);
        var (min, max) = count switch
        {
            <= 10 => (2.5f, 2.7f),
            <= 20 => (2.1f, 2.3f),
            <= 30 => (1.8f, 2.0f),
            <= 40 => (1.6f, 1.7f),
            _ => (1.3f, 1.4f),
        };
        for (; ; (min, max) = (min * Tightening, max * Tightening))
        {
            var points = Floor.PoissonDiskSampling(rng, min, max, [Vec2.Zero], int.Max(MaxIterations, count * 4)).ToList();
            DebugUtil.Log($"[Dungeon][Result]allSamples = {points.Count}");
            if (points.Count >= count)
            {
                var scale = float.Min(1, min / RoomyDistance);
                return [.. points.OrderBy(point => (new Vector2(point.x, point.y) * OrderingRatio).Length()).Take(count)
                    .Select(point => (new Vector3(point.x, 0, point.y), (float)(rng.Next() % TurnDegrees - TurnDegrees / 2), scale))];
            }
        }
    }
}
