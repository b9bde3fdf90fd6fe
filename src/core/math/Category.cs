namespace Tavren.Math;

/// <summary>The identity function, for wherever a transform is required and none is wanted.</summary>
public static class Category
{
    public static Func<T, T> Identity<T>() => static value => value;
}
