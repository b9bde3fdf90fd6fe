namespace Tavren.Math;

/// <summary>A region that knows which points belong to it.</summary>
public interface IArea<in T>
{
    bool IsWithin(T point);
}

/// <summary>A region that can draw one of its own points.</summary>
public interface ISamplableArea<T> : IArea<T>
{
    T SamplePoint(IRandomNumberGenerator rng);
}
