using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Tavren.Assets;

/// <summary>Reads one word or number: a primitive, an enumeration, or any type with a static <c>Parse(string)</c>.</summary>
internal static class Scalars
{
    private static readonly ConcurrentDictionary<Type, Func<string, object>?> parsers = new();

    public static Func<string, object>? ParserOf(Type type) => parsers.GetOrAdd(type, FindParser);

    private static Func<string, object>? FindParser(Type type)
    {
        if (type.IsEnum)
        {
            return text => ParseEnum(type, text);
        }

        if (type == typeof(float))
        {
            return text => ParseFloat(text);
        }

        if (type == typeof(Vector2) || type == typeof(Vector3))
        {
            // One number stands for the same value on every axis.
            return text => Activator.CreateInstance(type, ParseFloat(text))!;
        }

        if (type.IsAssignableTo(typeof(IConvertible)))
        {
            return text => Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }

        return type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]) is { } parse
            ? text => parse.Invoke(null, [text])!
            : null;
    }

    // Without thousands separators, so that a stray comma is an error and not a larger number.
    private static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static object ParseEnum(Type type, string text) =>
        Enum.TryParse(type, text, ignoreCase: true, out var value) && (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute)))
            ? value
            : throw new FormatException($"it must be one of {string.Join(", ", Enum.GetNames(type))}");
}
