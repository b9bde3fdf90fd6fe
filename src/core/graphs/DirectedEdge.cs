namespace Tavren.Math;

/// <summary>An edge that can be walked only from A to B.</summary>
public readonly record struct DirectedEdge<V>(V A, V B) : IEdge<V> where V : IGraphVertex<V>
{
    public V Begin => A;

    public V End => B;

    public Maybe<V> Next(V vertex)
    {
        if (A.Equals(vertex))
        {
            return Maybe.Just(B);
        }

        return B.Equals(vertex)
            ? Maybe.Nothing<V>()
            : throw new ArgumentException($"This vertex is no contains in edge. ({vertex})", nameof(vertex));
    }

    public override string ToString() => $"({A}, {B})";
}
