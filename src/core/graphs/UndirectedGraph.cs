namespace Tavren.Math;

/// <summary>A graph whose edges can be walked both ways.</summary>
public sealed class UndirectedGraph<V>(IEnumerable<Edge<V>> edges) : Graph<UndirectedGraph<V>, Edge<V>, V>(edges)
    where V : IGraphVertex<V>
{
    protected override UndirectedGraph<V> CreateSelf(IEnumerable<Edge<V>> edges) => new(edges);

    protected override Edge<V> CreateEdge(V a, V b) => new(a, b);
}
