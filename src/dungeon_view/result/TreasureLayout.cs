using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>Scatters boxes over the treasure room's floor, from the middle outwards.</summary>
public static class TreasureLayout
{
    private const int MaxIterations = 1000;
    private const int TurnDegrees = 40;
    private const float Tightening = 0.85f;

    /// <summary>
    /// How much shorter a step away from the room's camera looks than one across, as it looks down on the floor. The boxes are spread
    /// as the player sees them, so that a box behind another stands further off.
    /// </summary>
    private const float Foreshortening = 0.56f;

    /// <summary>What a box of full size covers as the player sees it, in metres across and up: its turned box, and its prize above it.</summary>
    private static readonly Vector2 Seen = new(2.2f, 2.2f);

    private static readonly Polygon Floor = new([.. new Vec2[] { new(-10, 5), new(10, 5), new(6, -4), new(-6, -4) }.Select(AsSeen)]);
    private static readonly Vector2 OrderingRatio = new(0.45f, 1);

    /// <summary>
    /// As many spots as asked for, and the scale of the boxes at which no box or prize covers another's: where the floor is too small,
    /// the boxes shrink and close ranks.
    /// </summary>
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
                var seen = points.ConvertAll(point => new Vector2(point.x, point.y))
                    .OrderBy(point => (point * new Vector2(1, 1 / Foreshortening) * OrderingRatio).Length()).Take(count).ToList();
                var scale = seen.SelectMany((point, index) => seen.Skip(index + 1).Select(other => Vector2.Abs(other - point) / Seen))
                    .Select(apart => float.Max(apart.X, apart.Y)).Append(1).Min();
                return [.. seen.Select(point => (new Vector3(point.X, 0, point.Y / Foreshortening),
                    (float)(rng.Next() % TurnDegrees - TurnDegrees / 2), scale))];
            }
        }
    }

    private static Vec2 AsSeen(Vec2 place) => new(place.x, place.y * Foreshortening);
}
