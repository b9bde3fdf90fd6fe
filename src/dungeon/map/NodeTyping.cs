/*
 * Assigns types to the nodes of finished routes in one dictionary that all routes share. The
 * start, the boss and each route's second node are fixed first; then elites, treasures and rests
 * are drawn in that order, each from nodes still free. A type once given is never replaced, so the
 * order decides who gets the scarce nodes, and changing it also changes what a seed produces.
 */
using Tavren.Math;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

/// <summary>Decides where a floor's elites, treasures and rests are, so that every route has its share.</summary>
internal sealed class NodeTyping
{
    private readonly Dictionary<Vector2Node, NodeType> nodeTypes = [];
    private readonly IRandomNumberGenerator rng;

    private NodeTyping(IRandomNumberGenerator rng) => this.rng = rng;

    /// <summary>The nodes that it leaves out become mobs.</summary>
    public static IReadOnlyDictionary<Vector2Node, NodeType> Draw(IRandomNumberGenerator rng, IOptions options, List<Vector2Node[]> routes)
    {
        var typing = new NodeTyping(rng);
        typing.Mark(routes[0][0], NodeType.Enemy);
        typing.Mark(routes[0][^1], NodeType.Boss);
        // Routes may share their second node, so a repeat is passed over here, where Mark would
        // throw.
        routes.ForEach(route => typing.nodeTypes.TryAdd(route[1], NodeType.Enemy));
        routes.ForEach(route => typing.MarkNodes(route, NodeType.Elite, options.EliteMinPerRoute, options.EliteMaxPerRoute));
        routes.ForEach(route => typing.MarkNodes(route, NodeType.Treasure, options.TreasureMinPerRoute, options.TreasureMaxPerRoute));
        routes.ForEach(route => typing.MarkNodes(route, NodeType.Rest, options.RestMinPerRoute, options.RestMaxPerRoute));
        return typing.nodeTypes;
    }

    private void Mark(Vector2Node node, NodeType type)
    {
        if (!nodeTypes.TryAdd(node, type))
        {
            throw new InvalidOperationException("Already was marked.");
        }
    }

    private void MarkNodes(Vector2Node[] route, NodeType type, int min, int max)
    {
        // Nodes typed through earlier routes count: if 2 are drawn and the route already crosses
        // 1, only 1 is added. Zero or less adds none.
        for (var wanted = rng.Range(min, max) - route.Count(HasType); wanted > 0; wanted--)
        {
            // Listed afresh on each pass, since every mark takes a node and can rule out the one
            // before it.
            var candidates = route.Where((node, index) => !nodeTypes.ContainsKey(node) && !IsSideBySide(index)).ToList();
            if (candidates.Count == 0)
            {
                return;
            }

            Mark(candidates.Random(rng), type);
        }

        bool HasType(Vector2Node node) => nodeTypes.TryGetValue(node, out var given) && given == type;

        // Only the successor counts. The goal has a type, so a candidate always has a successor.
        bool IsSideBySide(int index) => HasType(route[index + 1]);
    }
}
