/*
 * Pairs a value with a flag, so that absence depends on the flag and not on the value. The
 * combinators read the value through IsJust; Select and SelectMany pass Nothing on without calling
 * the functions they were given, and also let C# query syntax chain optional steps.
 */
using System.Diagnostics.CodeAnalysis;
using R3;

namespace Tavren;

/// <summary>An optional value: either Just a value (which may be null or zero) or Nothing, the default.</summary>
public readonly record struct Maybe<T>
{
    private readonly T value;
    private readonly bool hasValue;

    public Maybe(T value)
    {
        this.value = value;
        hasValue = true;
    }

    public bool IsNothing => !hasValue;

    public static Maybe<T> Just(T value) => new(value);

    public static Maybe<T> Nothing() => default;

    /// <summary>
    /// For Nothing the result is default(T), such as 0 for an int, so only the returned flag tells
    /// it from Just(0).
    /// </summary>
    public bool IsJust([MaybeNullWhen(false)] out T result)
    {
        result = value;
        return hasValue;
    }

    /// <summary>
    /// Just(0) and Nothing both hash to 0, yet stay unequal because the generated equality also
    /// compares the flag.
    /// </summary>
    public override int GetHashCode() => hasValue ? value?.GetHashCode() ?? 0 : 0;

    public override string ToString() => hasValue ? $"Just({value})" : "Nothing";
}

/// <summary>Factories and combinators of <see cref="Maybe{T}"/>.</summary>
public static class Maybe
{
    public static Maybe<T> Just<T>(T value) => new(value);

    public static Maybe<T> Nothing<T>() => default;

    /// <summary>Nothing; the argument only names the type.</summary>
    public static Maybe<T> Nothing<T>(T witness) => default;

    public static Maybe<T> From<T>(T? value) where T : struct => value is { } present ? Just(present) : default;

    /// <summary>
    /// Null becomes Nothing here, whereas Just(null) keeps the null as a present value.
    /// </summary>
    public static Maybe<T> From<T>(T? value) where T : class => value is null ? default : Just(value);

    public static T? ToClass<T>(this Maybe<T> self) where T : class => self.IsJust(out var value) ? value : null;

    public static Maybe<U> Select<T, U>(this Maybe<T> self, Func<T, U> transform) =>
        self.IsJust(out var value) ? Just(transform(value)) : default;

    public static Maybe<U> SelectMany<T, U>(this Maybe<T> self, Func<T, Maybe<U>> transform) =>
        self.IsJust(out var value) ? transform(value) : default;

    /// <summary>
    /// Short-circuits: collectionSelector runs only on a present first value, resultSelector only
    /// when both are present. Just(2) and a step returning Just(3), combined by addition, give
    /// Just(5).
    /// </summary>
    public static Maybe<V> SelectMany<T, U, V>(this Maybe<T> self, Func<T, Maybe<U>> collectionSelector, Func<T, U, V> resultSelector) =>
        self.IsJust(out var first) && collectionSelector(first).IsJust(out var second) ? Just(resultSelector(first, second)) : default;

    public static T IfNothing<T>(this Maybe<T> self, T defaultValue) => self.IsJust(out var value) ? value : defaultValue;

    /// <summary>
    /// Calls defaultExpr only for Nothing, which suits a default that is costly or has side
    /// effects.
    /// </summary>
    public static T IfNothing<T>(this Maybe<T> self, Func<T> defaultExpr) => self.IsJust(out var value) ? value : defaultExpr();

    public static T ForceUnwrap<T>(this Maybe<T> self) => self.IsJust(out var value) ? value : throw new InvalidOperationException();

    /// <summary>
    /// Nothings are dropped before ForceUnwrap runs, so it cannot throw here. Both steps are lazy.
    /// </summary>
    public static IEnumerable<T> Unwrap<T>(this IEnumerable<Maybe<T>> items) => items.Where(item => !item.IsNothing).Select(ForceUnwrap);

    public static Observable<T> Unwrap<T>(this Observable<Maybe<T>> observable) =>
        observable.Where(item => !item.IsNothing).Select(ForceUnwrap);
}
