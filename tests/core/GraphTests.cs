/*
 * Checks the order, equality, walks, path search and spanning trees of directed and undirected
 * graphs. Small cases are built by hand from the shared corners a to d of a unit square. The path
 * and tree searches are also compared with exhaustive search on random nodes, where the seed fixes
 * the whole case and is named on failure.
 */
using Tavren.Math;

namespace Tavren.Core.Tests;

public class GraphTests
{
    private static readonly Vector2Node a = At(0, 0), b = At(1, 0), c = At(0, 1), d = At(1, 1);

    [Fact]
    public void VerticesAndNeighboursComeInTheOrderFirstSeen()
    {
        DirectedGraph<Vector2Node> directed = new([new(a, b), new(c, a), new(b, d), new(a, b)]);
        var undirected = directed.Edges.Select(edge => new Edge<Vector2Node>(edge.A, edge.B)).ToGraph();

        Assert.Equal([a, b, c, d], directed.Vertices());
        Assert.Equal([b], directed.Nexts(a));
        // The undirected graph reaches c through the edge (c, a), which the directed one can
        // follow only from c.
        Assert.Equal([b, c], undirected.Nexts(a));
        Assert.Equal([b, d], directed.Add([new(a, d)]).Nexts(a));
    }

    [Fact]
    public void OnlyAnUndirectedEdgeEqualsItsReverse()
    {
        // The second edge is the first one reversed, and its -0f must compare and hash like 0.
        Assert.Single(new HashSet<Edge<Vector2Node>> { new(a, b), new(b, At(0, -0f)) });
        Assert.Equal(2, new HashSet<DirectedEdge<Vector2Node>> { new(a, b), new(b, a) }.Count);
        Assert.Throws<ArgumentException>("vertex", () => new DirectedEdge<Vector2Node>(a, b).Next(c));
        Assert.Throws<InvalidOperationException>(() => new Edge<Vector2Node>(a, b).Next(c));
    }

    [Fact]
    public void AWalkVisitsEachVertexOnceDepthFirstHoweverOftenItIsRead()
    {
        // d is reached through b at depth 2 before a's own edge to it is tried, so it is not
        // listed again at depth 1, and its edge back to a adds nothing.
        var walk = new DirectedGraph<Vector2Node>([new(a, b), new(a, d), new(a, c), new(b, d), new(d, a)]).RecursiveNexts(a);

        Assert.Equal([(a, 0), (b, 1), (d, 2), (c, 1)], walk);
        Assert.Equal(4, walk.Count());
    }

    [Fact]
    public void ShortestPathsAgreeWithBruteForce()
    {
        for (var seed = 0; seed < 500; seed++)
        {
            var rng = StandardRandom.Create(seed);
            var nodes = RandomNodes(rng, 7);
            var everyEdge = from x in nodes from y in nodes where x != y select new DirectedEdge<Vector2Node>(x, y);
            var graph = everyEdge.Where(_ => rng.Lottery(0.3f)).ToGraph();
            var (start, goal) = (nodes[0], nodes[1]);

            // Tries every route that repeats no vertex. The appended infinity is the cost of a
            // dead end, where Min would otherwise throw on an empty sequence.
            float Cheapest(Vector2Node from, Vector2Node[] visited) => from == goal ? 0 : graph.Nexts(from).Except(visited)
                .Select(next => from.Weight(next) + Cheapest(next, [.. visited, next])).Append(float.PositiveInfinity).Min();

            var path = graph.SearchPath(vertex => vertex == start, vertex => vertex == goal);

            var (found, best) = (path.Count == 0 ? float.PositiveInfinity : path.Sum(edge => edge.Weight()), Cheapest(start, [start]));
            // Equality is tested first because two unreachable results are both infinite, and
            // their difference is NaN, which fails the tolerance test.
            Assert.True(found == best || MathF.Abs(found - best) < 1e-4f, $"seed {seed}");
            Assert.True(path.All(graph.Edges.Contains) && path.Pairwise().All(step => step.First.End == step.Second.Begin), $"seed {seed}");
        }
    }

    [Fact]
    public void OfEqualRoutesTheOneThroughTheEarlierVertexWins()
    {
        // Both routes follow two unit sides; c wins because its edge is listed before b's.
        DirectedGraph<Vector2Node> diamond = new([new(a, c), new(a, b), new(b, d), new(c, d)]);

        Assert.Equal([new(a, c), new(c, d)], diamond.SearchPath(a.Equals, vertex => vertex == d));
        Assert.Empty(diamond.SearchPath(a.Equals, vertex => vertex == a));
        Assert.Throws<InvalidOperationException>(() => diamond.SearchPath(a.Equals, node => node.TotalWeight() == 1));
    }

    [Fact]
    public void ASpanningTreeIsTheLightestOfAll()
    {
        for (var seed = 0; seed < 30; seed++)
        {
            var nodes = RandomNodes(StandardRandom.Create(seed), 5);
            var complete = nodes.Combination(2).Select(pair => new Edge<Vector2Node>(pair.First(), pair.Last())).ToGraph();
            // A tree over 5 vertices has 4 edges, so the 10 edges give 210 choices, and those that
            // reach all nodes from the first are the spanning trees.
            var lightest = complete.Edges.Combination(4)
                .Where(edges => edges.ToGraph().RecursiveNexts(nodes[0]).Count() == nodes.Length)
                .MinBy(edges => edges.Sum(edge => edge.Weight()));

            Assert.True(lightest.ToHashSet().SetEquals(complete.Mst()!.Edges), $"seed {seed}");
        }
    }

    [Fact]
    public void OfSeveralComponentsTheTreeThatStoppedGrowingFirstIsReturned()
    {
        // The edges are 1, 2 and 3 long. Taken by length, this one completes its component at 2,
        // while the other still grows at 3.
        Edge<Vector2Node> apart = new(At(9, 0), At(9, 2));

        Assert.Equal([apart], new UndirectedGraph<Vector2Node>([new(a, b), apart, new(b, At(4, 0))]).Mst()!.Edges);
        Assert.Null(DirectedGraph<Vector2Node>.Empty().Mst());
    }

    private static Vector2Node At(float x, float y) => new(new(x, y));

    private static Vector2Node[] RandomNodes(IRandomNumberGenerator rng, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => At(rng.RangeFloat(0, 10), rng.RangeFloat(0, 10)))];
}
