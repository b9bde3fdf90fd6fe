namespace Tavren.Math;

/// <summary>An edge between two vertices.</summary>
public interface IEdge<V> where V : IGraphVertex<V>
{
    V A { get; }

    V B { get; }

    /// <summary>Where this edge leads from one of its ends, if it can be walked that way.</summary>
    Maybe<V> Next(V vertex);
}
