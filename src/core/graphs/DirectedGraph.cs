/*
 * Binds the shared graph algorithms to one-way edges; the base class calls both factory overrides
 * when it builds a grown graph, spanning tree or path.
 */
namespace Tavren.Math;

/// <summary>A graph of one-way edges.</summary>
public sealed class DirectedGraph<V>(IEnumerable<DirectedEdge<V>> edges) : Graph<DirectedGraph<V>, DirectedEdge<V>, V>(edges)
    where V : IGraphVertex<V>
{
    public static DirectedGraph<V> Empty() => new([]);

    protected override DirectedGraph<V> CreateSelf(IEnumerable<DirectedEdge<V>> edges) => new(edges);

    protected override DirectedEdge<V> CreateEdge(V a, V b) => new(a, b);
}
