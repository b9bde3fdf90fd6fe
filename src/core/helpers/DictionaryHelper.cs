namespace Tavren;

/// <summary>Dictionary look-up that answers with a <see cref="Maybe{T}"/>.</summary>
public static class DictionaryHelper
{
    public static Maybe<TValue> ValueBy<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dic, TKey key) =>
        dic.TryGetValue(key, out var value) ? Maybe.Just(value) : default;
}
