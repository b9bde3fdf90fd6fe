using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>One generated floor: a directed graph of checkpoints from the start at the bottom to the boss at the top.</summary>
public sealed partial class DungeonMap
{
    private readonly Memorizer<(Checkpoint Start, Checkpoint Dest), bool> isReachableMemo;

    private DungeonMap(IReadOnlyList<DirectedGraph<Checkpoint>> paths, int originSeed, int level)
    {
        Paths = paths;
        Entire = new DirectedGraph<Checkpoint>(paths.SelectMany(path => path.Edges).Distinct());
        OriginSeed = originSeed;
        Level = level;
        isReachableMemo = new(pair => IsReachableBody(pair.Start, pair.Dest));
    }

    public enum NodeType
    {
        Enemy,
        Elite,
        Boss,
        Rest,
        Treasure,
        RareMob,
    }

    public enum EnemyKind
    {
        Mob,
        Elite,
        Boss,
        RareMob,
    }

    public enum CrateRank
    {
        Bronze,
        Silver,
        Gold,
    }

    /// <summary>The union of all routes.</summary>
    public DirectedGraph<Checkpoint> Entire { get; }

    /// <summary>One graph for each route, in the order found. A route can occur more than once.</summary>
    public IReadOnlyList<DirectedGraph<Checkpoint>> Paths { get; }

    public Checkpoint Start => Paths[0].Edges[0].Begin;

    public Checkpoint Goal => Paths[0].Edges[^1].End;

    /// <summary>The last number drawn for the floor; every battle's seed derives from it.</summary>
    public int OriginSeed { get; }

    /// <summary>The level of the run it was laid for, at which its enemies fight.</summary>
    public int Level { get; }

    /// <summary>
    /// The same seed, options and condition give the same floor on every machine. The task is already complete. The debug log hears
    /// of the layouts that ran out of routes; it never changes the floor.
    /// </summary>
    public static Task<DungeonMap> Gen(IRandomNumberGenerator rng, IOptions options, Condition condition, Action<string>? debugLog = null)
    {
        var routes = FloorRoutes.Draw(rng, options, debugLog ?? (_ => { }));
        var maker = new CheckpointMaker(rng, options, condition, NodeTyping.Draw(rng, options, routes));

        // Checkpoints are numbered and filled in the order in which the routes first meet them.
        var checkpoints = routes.SelectMany(route => route).Distinct()
            .Select((node, index) => (node, Checkpoint: maker.ToCheckpoint(node, id: index + 1)))
            .ToDictionary();
        var paths = routes.ConvertAll(route => new DirectedGraph<Checkpoint>(
            route.Pairwise().Select(step => new DirectedEdge<Checkpoint>(checkpoints[step.First], checkpoints[step.Second]))));
        return Task.FromResult(new DungeonMap(paths, originSeed: rng.Next(), condition.Level));
    }

    /// <summary>Whether a path of at least one edge leads there.</summary>
    public bool IsReachable(Checkpoint start, Checkpoint dest) => isReachableMemo.Run((start, dest));

    private bool IsReachableBody(Checkpoint start, Checkpoint dest) =>
        Entire.Nexts(start).Any(next => next == dest || IsReachable(next, dest));
}
