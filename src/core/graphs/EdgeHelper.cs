/*
 * Gives both edge types their common operations as extension methods, which the graph base class
 * calls through its edge type parameter. Nodes flattens edges through Vertices, and a graph's
 * vertex list is built from it.
 */
namespace Tavren.Math;

/// <summary>Operations that both kinds of edge share.</summary>
public static class EdgeHelper
{
    /// <summary>
    /// Asks only A for the cost to B, so an undirected edge costs the same as its equal reverse
    /// only while the vertex type's Weight is symmetric.
    /// </summary>
    public static float Weight<V>(this IEdge<V> edge) where V : IGraphVertex<V> => edge.A.Weight(edge.B);

    /// <summary>
    /// A comes before B, which fixes the order in which Nodes and so the graph number their
    /// vertices.
    /// </summary>
    public static IEnumerable<V> Vertices<V>(this IEdge<V> edge) where V : IGraphVertex<V> => [edge.A, edge.B];

    public static bool Contains<E, V>(this E edge, V vertex) where E : IEdge<V> where V : IGraphVertex<V> =>
        edge.A.Equals(vertex) || edge.B.Equals(vertex);

    public static UndirectedGraph<V> ToGraph<V>(this IEnumerable<Edge<V>> edges) where V : IGraphVertex<V> => new(edges);

    public static DirectedGraph<V> ToGraph<V>(this IEnumerable<DirectedEdge<V>> edges) where V : IGraphVertex<V> => new(edges);

    public static Edge<U> Select<T, U>(this Edge<T> edge, Func<T, U> transform) where T : IGraphVertex<T> where U : IGraphVertex<U> =>
        new(transform(edge.A), transform(edge.B));

    public static DirectedEdge<U> Select<T, U>(this DirectedEdge<T> edge, Func<T, U> transform)
        where T : IGraphVertex<T> where U : IGraphVertex<U> => new(transform(edge.A), transform(edge.B));

    /// <summary>The distinct vertices in the order first seen.</summary>
    public static IEnumerable<V> Nodes<E, V>(this IEnumerable<E> edges) where E : IEdge<V> where V : IGraphVertex<V> =>
        edges.SelectMany(edge => edge.Vertices()).Distinct();

    /// <summary>
    /// V cannot be inferred from the constraint on E, so this overload names both type arguments
    /// for the caller.
    /// </summary>
    public static IEnumerable<V> Nodes<V>(this IEnumerable<Edge<V>> edges) where V : IGraphVertex<V> => edges.Nodes<Edge<V>, V>();

    public static IEnumerable<V> Nodes<V>(this IEnumerable<DirectedEdge<V>> edges) where V : IGraphVertex<V> =>
        edges.Nodes<DirectedEdge<V>, V>();
}
