namespace Tavren.Math;

/// <summary>A pure function that remembers its results; not safe from several threads at once.</summary>
public sealed class Memorizer<TArgs, TResult>(Func<TArgs, TResult> body) where TArgs : notnull
{
    private readonly Dictionary<TArgs, TResult> caches = [];

    public TResult Run(TArgs args) => caches.TryGetValue(args, out var result) ? result : caches[args] = body(args);
}
