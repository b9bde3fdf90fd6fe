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

    /// <summary>Where the boxes stand, on the room's floor.</summary>
    internal static readonly Polygon Area = new(new(-10, 5), new(10, 5), new(6, -4), new(-6, -4));

    private static readonly Polygon Floor = new([.. Area.Vertices().Select(AsSeen)]);
    /// <summary>How the boxes are ordered from the middle outwards: a step across counts for less than one away.</summary>
    internal static readonly Vector2 OrderingRatio = new(0.45f, 1);

    /// <summary>How many times the closest spots are eased apart, each time by a share of what they lack.</summary>
    private const int SpreadingSteps = 120;

    private const float Easing = 0.25f;

    /// <summary>
    /// As many spots as asked for, from the middle outwards. They are eased apart over the floor that they span, so that no two stand
    /// much closer than the rest, then drawn in about the first, where they stand further apart than a box of full size needs: the
    /// camera comes nearer to few boxes than to many. Where the floor is too small, they close ranks, and the boxes must shrink.
    /// </summary>
    public static IReadOnlyList<(Vector3 Place, float Yaw)> Spots(int seed, int count)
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
                var seen = Spread([.. points.ConvertAll(point => new Vector2(point.x, point.y))
                    .OrderBy(point => (point * new Vector2(1, 1 / Foreshortening) * OrderingRatio).Length()).Take(count)]);
                var drawIn = float.Min(1, 1 / Closest(seen));
                return [.. seen.Select(point => (new Vector3(point.X, 0, point.Y / Foreshortening) * drawIn, Turn(rng)))];
            }
        }
    }

    /// <summary>
    /// How each of a haul's boxes is turned where it stands in rows, drawn from the seed in the order the boxes are placed, as a
    /// scattering turns them; where they stand is up to the rows.
    /// </summary>
    public static IReadOnlyList<(Vector3 Place, float Yaw)> Turns(int seed, int count)
    {
        var rng = StandardRandom.Create(seed);
        return [.. Enumerable.Range(0, count).Select(_ => (Vector3.Zero, Turn(rng)))];
    }

    private static float Turn(IRandomNumberGenerator rng) => rng.Next() % TurnDegrees - TurnDegrees / 2;

    /// <summary>
    /// Eases apart, within the rectangle that they span and on the floor, each two points that stand closer than the room they span would
    /// give each, and keeps the arrangement whose closest two stand furthest apart.
    /// </summary>
    private static List<Vector2> Spread(List<Vector2> points)
    {
        if (points.Count < 2)
        {
            return points;
        }

        var (low, high) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var room = (high - low) / Seen + Vector2.One;
        var wanted = float.Sqrt(room.X * room.Y / points.Count);
        var (best, bestApart) = (points, Closest(points));
        var spread = points.ToList();
        for (var step = 0; step < SpreadingSteps; step++)
        {
            var moved = spread.ToList();
            for (var one = 0; one < spread.Count; one++)
            {
                for (var other = one + 1; other < spread.Count; other++)
                {
                    var apart = (spread[other] - spread[one]) / Seen;
                    var along = float.Abs(apart.X) >= float.Abs(apart.Y) ? new Vector2(float.Sign(apart.X) | 1, 0) : new Vector2(0, float.Sign(apart.Y) | 1);
                    var lack = wanted - float.Max(float.Abs(apart.X), float.Abs(apart.Y));
                    if (lack > 0)
                    {
                        moved[one] -= along * Seen * lack * Easing / 2;
                        moved[other] += along * Seen * lack * Easing / 2;
                    }
                }
            }

            for (var index = 1; index < spread.Count; index++)
            {
                var kept = Vector2.Clamp(moved[index], low, high);
                spread[index] = Floor.IsWithin(new(kept.X, kept.Y)) ? kept : spread[index];
            }

            if (Closest(spread) is var closest && closest > bestApart)
            {
                (best, bestApart) = (spread.ToList(), closest);
            }
        }

        return best;
    }

    /// <summary>How far apart the closest two points stand, in the room that a box of full size needs.</summary>
    private static float Closest(List<Vector2> points) =>
        points.SelectMany((point, index) => points.Skip(index + 1).Select(other => Vector2.Abs(other - point) / Seen))
            .Select(apart => float.Max(apart.X, apart.Y)).DefaultIfEmpty(float.PositiveInfinity).Min();

    private static Vec2 AsSeen(Vec2 place) => new(place.x, place.y * Foreshortening);
}
