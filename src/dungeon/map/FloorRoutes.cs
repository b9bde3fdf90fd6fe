using Tavren.Math;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

/// <summary>Lays out a floor: scatters points over an ellipse, triangulates them, and takes shortest routes from bottom to top.</summary>
internal static class FloorRoutes
{
    /// <summary>No two points of a floor stand closer; it bounds how many checkpoints a floor can hold.</summary>
    internal const float MinDistance = 2.4f;
    private const float MaxDistance = 4.8f;
    private const int MaxRoutes = 30;
    private const int MaxLayouts = 32;

    /// <summary>
    /// The start, its first mob and the boss: a route no longer than this has no inner edge, so every later attempt finds it again.
    /// </summary>
    private const int ShortRoute = 3;

    /// <summary>
    /// Each route's nodes from the start to the goal. A layout that cannot hold what the floor asks of a route, the start, its first
    /// mob, the fewest elites, treasures and rests, and the boss, is drawn again from the same generator: one with no way through,
    /// and one whose start leads almost straight to the boss, so that its routes repeat one short route, even where earlier routes
    /// gave the floor enough checkpoints.
    /// </summary>
    public static List<Vector2Node[]> Draw(IRandomNumberGenerator rng, IOptions options, Action<string> debugLog)
    {
        var (start, goal) = (new Vec2(0, options.Length * -0.5f), new Vec2(0, options.Length * 0.5f));
        var area = new Ellipse(Vec2.Zero, options.Width * 0.5f, options.Length * 0.5f);
        var wanted = 3 + options.EliteMinPerRoute + options.TreasureMinPerRoute + options.RestMinPerRoute;
        Laid? fullest = null;
        for (var layout = 0; layout < MaxLayouts; layout++)
        {
            var points = area.PoissonDiskSampling(rng, MinDistance, MaxDistance, [start, goal]);
            var laid = FindRoutes(rng, UpwardEdges(points), new(start), new(goal));
            if (NodeCount(laid.Routes) >= wanted && (wanted <= ShortRoute || laid.Routes.All(route => route.Length > ShortRoute)))
            {
                return Kept(laid, debugLog);
            }

            if (laid.Routes.Count > 0 && (fullest is null || NodeCount(laid.Routes) > NodeCount(fullest.Routes)))
            {
                fullest = laid;
            }
        }

        // Options that ask more than the area can hold still give a floor.
        return fullest is not null
            ? Kept(fullest, debugLog)
            : throw new InvalidOperationException($"No route crosses a floor of {options.Length} x {options.Width}.");
    }

    /// <summary>Only the layout that becomes the floor reports how its route making ended; those laid again said nothing.</summary>
    private static List<Vector2Node[]> Kept(Laid laid, Action<string> debugLog)
    {
        if (laid.Unreached)
        {
            debugLog("[mapgen] Unreached path.");
        }

        return laid.Routes;
    }

    private static int NodeCount(List<Vector2Node[]> routes) => routes.SelectMany(route => route).Distinct().Count();

    private static DirectedGraph<Vector2Node> UpwardEdges(IEnumerable<Vec2> points) =>
        new(points.DelaunayTriangulation()
            .SelectMany(corners => new[] { Upward(corners.A, corners.B), Upward(corners.A, corners.C), Upward(corners.B, corners.C) })
            .Distinct());

    /// <summary>Two corners at the same height make a loop on the later one, which no route can take.</summary>
    private static DirectedEdge<Vector2Node> Upward(Vec2 a, Vec2 b) =>
        a.y < b.y ? new(new(a), new(b)) : b.y < a.y ? new(new(b), new(a)) : new(new(b), new(b));

    /// <summary>Takes the shortest route again and again, each time knocking out one of its nodes so that the next must differ.</summary>
    private static Laid FindRoutes(IRandomNumberGenerator rng, DirectedGraph<Vector2Node> graph, Vector2Node start, Vector2Node goal)
    {
        var routes = new List<Vector2Node[]>();
        while (routes.Count < MaxRoutes)
        {
            if (graph.SearchPath(node => node == start, node => node == goal) is not { Count: > 0 } path)
            {
                return new(routes, Unreached: true);
            }

            routes.Add([start, .. path.Select(edge => edge.End)]);

            // A route without an inner edge draws nothing and removes only the origin, so it is found again.
            var inner = path.Where(edge => !edge.Contains(start) && !edge.Contains(goal));
            var removed = inner.SelectMany(edge => new[] { edge.Begin, edge.End }).Distinct().Random(rng);
            graph = new DirectedGraph<Vector2Node>(graph.Edges.Where(edge => !edge.Contains(removed)));
        }

        return new(routes, Unreached: false);
    }

    /// <summary>A layout's routes, and whether route making stopped because no route was left, before it had all it may take.</summary>
    private sealed record Laid(List<Vector2Node[]> Routes, bool Unreached);
}
