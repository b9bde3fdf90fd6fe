using System.Runtime.CompilerServices;

namespace Tavren.Math;

/// <summary>An immutable list of edges. Every order it gives is fixed, because seeded floors are numbered and filled in them.</summary>
/// <typeparam name="S">The concrete kind of graph.</typeparam>
/// <typeparam name="E">Its kind of edge.</typeparam>
/// <typeparam name="V">The vertex.</typeparam>
public abstract class Graph<S, E, V> where S : Graph<S, E, V> where E : IEdge<V> where V : IGraphVertex<V>
{
    private readonly Lazy<IReadOnlyList<V>> lazyVertices;
    private readonly Memorizer<V, IReadOnlyList<V>> nextsMemo;

    protected Graph(IEnumerable<E> edges)
    {
        Edges = [.. edges];
        lazyVertices = new(() => [.. Edges.Nodes<E, V>()]);
        nextsMemo = new(NextsCore);
    }

    public E[] Edges { get; }

    /// <summary>The distinct vertices in the order first seen.</summary>
    public IReadOnlyList<V> Vertices() => lazyVertices.Value;

    public bool Contains(V vertex) => Edges.Any(edge => edge.Contains(vertex));

    public S Add(IEnumerable<E> edges) => CreateSelf(Edges.Concat(edges));

    /// <summary>The distinct vertices one step away, in edge order. Remembered, and so not safe from several threads at once.</summary>
    public IReadOnlyList<V> Nexts(V vertex) => nextsMemo.Run(vertex);

    /// <summary>Every reachable vertex once, depth first, with its depth in that walk.</summary>
    public IEnumerable<(V Vertex, int Depth)> RecursiveNexts(V vertex)
    {
        // Being an iterator itself gives each enumeration a set of its own.
        foreach (var step in RecursiveNextsCore(vertex, 0, []))
        {
            yield return step;
        }
    }

    /// <summary>The cheapest path from the first vertex that is a start to the only reachable goal; empty when there is none.</summary>
    public IReadOnlyList<E> SearchPath(Func<V, bool> start, Func<V, bool> goal) =>
        SearchPath(start, (DijkstraNode node) => goal(node.Vertex));

    /// <inheritdoc cref="SearchPath(Func{V, bool}, Func{V, bool})"/>
    [OverloadResolutionPriority(-1)]
    public IReadOnlyList<E> SearchPath(Func<V, bool> start, Func<DijkstraNode, bool> goal)
    {
        var path = Vertices().Where(start).Take(1).SelectMany(Explore).SingleOrDefault(goal)?.Path() ?? [];
        return [.. path.Pairwise().Select(step => CreateEdge(step.First, step.Second))];
    }

    /// <summary>
    /// A minimum spanning tree of one component, or null without edges. Ties fall in the order of one key drawn from
    /// <paramref name="tieOrder"/> for each edge, or at random, outside any seed, without it.
    /// </summary>
    public S? Mst(Func<int>? tieOrder = null) => SpanningTree(tieOrder is null ? Edges.Shuffle(Guid.NewGuid) : Edges.Shuffle(tieOrder));

    private S? SpanningTree(IEnumerable<E> tiesOrdered)
    {
        List<S> forest = [];
        foreach (var edge in tiesOrdered.OrderBy(edge => edge.Weight()))
        {
            if (forest.Exists(tree => tree.Contains(edge.A) && tree.Contains(edge.B)))
            {
                continue;
            }

            var touching = forest.FindAll(tree => tree.Contains(edge.A) || tree.Contains(edge.B));
            forest.Add(CreateSelf(touching.SelectMany(tree => tree.Edges).After(edge)));
            forest.RemoveAll(touching.Contains);
        }

        return forest.FirstOrDefault();
    }

    protected abstract S CreateSelf(IEnumerable<E> edges);

    protected abstract E CreateEdge(V a, V b);

    private IReadOnlyList<V> NextsCore(V vertex) =>
        [.. Edges.Where(edge => edge.Contains(vertex)).Select(edge => edge.Next(vertex)).Unwrap().Distinct()];

    private IEnumerable<(V Vertex, int Depth)> RecursiveNextsCore(V vertex, int n, HashSet<V> reached)
    {
        reached.Add(vertex);
        yield return (vertex, n);
        var unreached = Nexts(vertex).Where(next => !reached.Contains(next));
        foreach (var step in unreached.SelectMany(next => RecursiveNextsCore(next, n + 1, reached)))
        {
            yield return step;
        }
    }

    // Dijkstra's method. Of equal totals the route found first is kept, and the vertex recorded first is finalised first.
    private IEnumerable<DijkstraNode> Explore(V source)
    {
        var table = new OrderedDictionary<V, DijkstraNode> { [source] = DijkstraNode.First(source) };
        while (table.Values.Where(node => !node.IsDone).OrderBy(node => node.TotalWeight()).FirstOrDefault() is { } current)
        {
            current.Done();
            var onward = Edges.Where(edge => edge.Contains(current.Vertex) && !(current.Prev is { } prev && edge.Contains(prev.Vertex)));
            foreach (var candidate in onward.Select(current.Next).Unwrap())
            {
                if (!table.TryGetValue(candidate.Vertex, out var held) || candidate.TotalWeight() < held.TotalWeight())
                {
                    table[candidate.Vertex] = candidate;
                }
            }
        }

        return table.Values;
    }

    /// <summary>A vertex that a search has reached, with the way it came.</summary>
    public sealed class DijkstraNode
    {
        private readonly float totalWeight;

        private DijkstraNode(V vertex, float weight, DijkstraNode? prev)
        {
            Vertex = vertex;
            Weight = weight;
            Prev = prev;
            totalWeight = prev is null ? 0 : weight + prev.totalWeight;
        }

        public V Vertex { get; }

        /// <summary>The cost of the last edge alone.</summary>
        public float Weight { get; }

        public DijkstraNode? Prev { get; }

        public bool IsDone { get; private set; }

        public DijkstraNode Next(V vertex, float weight) => new(vertex, weight, this);

        public void Done() => IsDone = true;

        public float TotalWeight() => totalWeight;

        public IEnumerable<V> Path() => (Prev?.Path() ?? []).After(Vertex);

        internal static DijkstraNode First(V s) => new(s, 0, null);

        internal Maybe<DijkstraNode> Next(E edge) => edge.Next(Vertex).Select(vertex => Next(vertex, edge.Weight()));
    }
}

/// <summary>Maps a graph onto another type of vertex, keeping every edge, also those that become loops or duplicates.</summary>
public static class Graph
{
    public static UndirectedGraph<U> Select<T, U>(this UndirectedGraph<T> source, Func<T, U> transform)
        where T : IGraphVertex<T> where U : IGraphVertex<U> => new(source.Edges.Select(edge => edge.Select(transform)));

    public static DirectedGraph<U> Select<T, U>(this DirectedGraph<T> source, Func<T, U> transform)
        where T : IGraphVertex<T> where U : IGraphVertex<U> => new(source.Edges.Select(edge => edge.Select(transform)));
}
