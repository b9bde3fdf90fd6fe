namespace Tavren.Math;

/// <summary>A vertex of a graph, which knows the cost of an edge to another.</summary>
public interface IGraphVertex<T> : IEquatable<T>
{
    /// <summary>The cost of the edge from this vertex to <paramref name="other"/>, never negative.</summary>
    float Weight(T other);
}
