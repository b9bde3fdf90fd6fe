namespace Tavren;

/// <summary>Sequence operations that LINQ lacks; the random ones take a fixed number of draws, so that seeds replay.</summary>
public static class EnumerableHelper
{
    public static IEnumerable<T> Just<T>(T item) => [item];

    public static IEnumerable<T> Just<T>(this IEnumerable<Maybe<T>> xs) => xs.Unwrap();

    /// <summary>A random element outside any seeded sequence, or the default for none. Never for rules that must replay.</summary>
    public static T? Random<T>(this IEnumerable<T> items) =>
        items.Count() is > 0 and var count ? items.ElementAt(System.Random.Shared.Next(count)) : default;

    /// <summary>A random element, or the default for none; fewer than two items take no draw.</summary>
    public static T? Random<T>(this IEnumerable<T> items, IRandomNumberGenerator rng) => items.RandomWithIndex(rng).Item;

    /// <summary>A random element, or the default for none; a single item still takes a draw.</summary>
    public static T? Random<T>(this IEnumerable<T> items, SubtractiveGenerator random) =>
        items.Count() is > 0 and var count ? items.ElementAt(random.Range(0, count - 1)) : default;

    /// <summary>A random element and its position, which is -1 for none; fewer than two items take no draw.</summary>
    public static (T? Item, int Index) RandomWithIndex<T>(this IEnumerable<T> items, IRandomNumberGenerator rng)
    {
        var count = items.Count();
        if (count == 0)
        {
            return (default, -1);
        }

        var index = count == 1 ? 0 : rng.Range(0, count - 1);
        return (items.ElementAt(index), index);
    }

    /// <summary>The items in a random order, drawn afresh on every iteration with one draw for each item.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> items, IRandomNumberGenerator rng) => items.Shuffle(rng.Next);

    public static IEnumerable<T> Shuffle<T, TRandom>(this IEnumerable<T> items, Func<TRandom> nextRandom)
    {
        // Drawing before sorting keeps the count of draws the same however much of the result is read.
        var keyed = items.ToArray().Select(item => (Item: item, Key: nextRandom())).ToArray();
        foreach (var (item, _) in keyed.OrderBy(pair => pair.Key))
        {
            yield return item;
        }
    }

    /// <summary>Elements chosen independently of each other, so with repetition.</summary>
    public static IEnumerable<T?> Sample<T>(this IEnumerable<T> items, SubtractiveGenerator random, int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return items.Random(random);
        }
    }

    public static IEnumerable<T> Before<T>(this IEnumerable<T> items, T before) => items.Prepend(before);

    public static IEnumerable<T> After<T>(this IEnumerable<T> items, T after) => items.Append(after);

    /// <summary>Every choice of <paramref name="r"/> items, in the order of their positions.</summary>
    public static IEnumerable<IEnumerable<T>> Combination<T>(this IEnumerable<T> items, int r) =>
        r == 0 ? [[]] : items.SelectMany((item, index) => items.Skip(index + 1).Combination(r - 1).Select(rest => rest.Before(item)));

    public static bool HasIntersect<T>(this IEnumerable<T> items, IEnumerable<T> second) => items.Any(second.ToHashSet().Contains);

    public static IEnumerable<(T First, T Second)> Pairwise<T>(this IEnumerable<T> items)
    {
        var previous = Maybe.Nothing<T>();
        foreach (var item in items)
        {
            if (previous.IsJust(out var first))
            {
                yield return (first, item);
            }

            previous = Maybe.Just(item);
        }
    }

    /// <summary>The running accumulations, without the seed.</summary>
    public static IEnumerable<TAccumulate> Scan<T, TAccumulate>(
        this IEnumerable<T> source, TAccumulate seed, Func<TAccumulate, T, TAccumulate> accumulator)
    {
        var accumulated = seed;
        foreach (var item in source)
        {
            yield return accumulated = accumulator(accumulated, item);
        }
    }

    /// <summary>Hides LINQ's namesake inside our namespaces: the later element wins a tie, and an empty sequence throws.</summary>
    public static T MinBy<T, TKey>(this IEnumerable<T> xs, Func<T, TKey> key) =>
        xs.Aggregate((kept, next) => Comparer<TKey>.Default.Compare(key(kept), key(next)) < 0 ? kept : next);

    /// <inheritdoc cref="MinBy"/>
    public static T MaxBy<T, TKey>(this IEnumerable<T> xs, Func<T, TKey> key) =>
        xs.Aggregate((kept, next) => Comparer<TKey>.Default.Compare(key(kept), key(next)) > 0 ? kept : next);

    public static IEnumerable<(T Item, int Index)> Indexed<T>(this IEnumerable<T> xs) => xs.Select((item, index) => (item, index));
}
