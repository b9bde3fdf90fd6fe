using Tavren.Assets;

namespace Tavren.Dungeons;

/// <summary>How a floor's map looks: a fixed ground, and props that go wherever a run's roads leave room.</summary>
[Asset("dungeons/scenery")]
public sealed record FloorScenery
{
    private const int TriesPerProp = 14;
    private const float RoadHalfWidth = 0.35f;
    private const float CheckpointRadius = 1.15f;

    /// <summary>How much ground each metre of a prop's height hides behind it, seen by the map's camera.</summary>
    private const float HiddenPerMetre = 1.6f;

    /// <summary>A stage, whose view gives the camera its pitch and size.</summary>
    [AssetKey(AssetKinds.Figure)]
    public required string Ground { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public required string Paving { get; init; }

    /// <summary>A particle effect over the whole map.</summary>
    [AssetKey(AssetKinds.Particles)]
    public required string Weather { get; init; }

    /// <summary>The radii, along x and z, of the ellipse in which props may stand.</summary>
    public required Vector2 Reach { get; init; }

    /// <summary>The x and z of that ellipse's middle.</summary>
    public Vector2 Middle { get; init; }

    /// <summary>Circles, as x, z and radius, that are kept free for the ground's landmarks and the boss.</summary>
    public IReadOnlyList<Vector3> Clearings { get; init; } = [];

    /// <summary>Placed in order, so the large ones come first.</summary>
    public required IReadOnlyList<Prop> Props { get; init; }

    /// <summary>The same seed and roads give the same scenery. No prop stands on a road or hides one.</summary>
    public IEnumerable<(string Figure, Vector3 Place, float Scale)> Dress(int seed, IReadOnlyList<(Vector3 From, Vector3 To)> roads)
    {
        var random = new Random(seed);
        var taken = Clearings.Select(circle => (Place: new Vector3(circle.X, 0, circle.Y), Radius: circle.Z)).ToList();
        foreach (var prop in Props)
        {
            for (var (placed, tries) = (0, prop.Count * TriesPerProp); placed < prop.Count && tries > 0; tries--)
            {
                var (sin, cos) = float.SinCosPi(random.NextSingle() * 2);
                var spot = Middle + new Vector2(cos, sin) * Reach * float.Sqrt(random.NextSingle());
                var place = new Vector3(spot.X, 0, spot.Y);
                var scale = prop.Scale * float.Lerp(0.8f, 1.2f, random.NextSingle());
                var (radius, hidden) = (prop.Radius * scale, Vector3.UnitZ * prop.Height * scale * HiddenPerMetre);
                if (taken.TrueForAll(other => Vector3.Distance(other.Place, place) > other.Radius + radius)
                    && roads.All(road =>
                        Clears(road, place, radius) && Clears(road, place + hidden / 2, radius) && Clears(road, place + hidden, 0)))
                {
                    placed++;
                    taken.Add((place, radius));
                    yield return (prop.Figure, place, scale);
                }
            }
        }
    }

    private static bool Clears((Vector3 From, Vector3 To) road, Vector3 point, float radius)
    {
        var along = road.To - road.From;
        var nearest = road.From + along * float.Clamp(Vector3.Dot(point - road.From, along) / along.LengthSquared(), 0, 1);
        return Vector3.Distance(point, nearest) > radius + RoadHalfWidth
            && float.Min(Vector3.Distance(point, road.From), Vector3.Distance(point, road.To)) > radius + CheckpointRadius;
    }

    /// <summary>A figure to scatter, with the room that it needs at a scale of 1.</summary>
    public sealed record Prop
    {
        [AssetKey(AssetKinds.Figure)]
        public required string Figure { get; init; }

        public required int Count { get; init; }

        public required float Radius { get; init; }

        public float Height { get; init; }

        public float Scale { get; init; } = 1;
    }
}
