namespace Tavren.Math;

/// <summary>An undirected edge, equal to its reverse.</summary>
public readonly record struct Edge<V>(V A, V B) : IEdge<V> where V : IGraphVertex<V>
{
    public Maybe<V> Next(V vertex) => Maybe.Just(Other(vertex));

    /// <summary>The one end for which <paramref name="predicate"/> is false.</summary>
    public V Other(Func<V, bool> predicate) => this.Vertices().Single(end => !predicate(end));

    public V Other(V vertex) => Other(end => end.Equals(vertex));

    public UndirectedGraph<V> ToGraph() => new([this]);

    public bool Equals(Edge<V> other) => (A.Equals(other.A) && B.Equals(other.B)) || (A.Equals(other.B) && B.Equals(other.A));

    public override int GetHashCode() => A.GetHashCode() + B.GetHashCode();

    public override string ToString() => $"({A}, {B})";
}
