/*
 * Lets nullable structs be tested and mapped without unwrapping them by hand.
 */
namespace Tavren;

/// <summary>Try-get and mapping over nullable values.</summary>
public static class NullableHelper
{
    public static bool HasValue<T>(this T? nullable, out T result) where T : struct
    {
        // Does not throw on null, so result then holds the default of T.
        result = nullable.GetValueOrDefault();
        return nullable is not null;
    }

    public static U? Select<T, U>(this T? nullable, Func<T, U> selector) where T : struct where U : struct =>
        nullable is { } value ? selector(value) : null;
}
