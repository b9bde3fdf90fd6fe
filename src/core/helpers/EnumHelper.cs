/*
 * Resolves enum names through one dictionary for each enum type, which all three name look-ups
 * share.
 */
namespace Tavren;

/// <summary>The values of an enumeration, and look-up by exact, case-sensitive name.</summary>
public static class EnumHelper
{
    public static IEnumerable<T> GetValues<T>() where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>
    /// An unknown name gives the zero value, which looks the same as a member that is zero; parse
    /// tells the two apart.
    /// </summary>
    public static T parseOrDefault<T>(string name) where T : struct, Enum => Cache<T>.ByName.GetValueOrDefault(name);

    public static Maybe<T> parse<T>(string name) where T : struct, Enum => Cache<T>.ByName.ValueBy(name);

    public static bool isDefined<T>(string name) where T : struct, Enum => Cache<T>.ByName.ContainsKey(name);

    private static class Cache<T> where T : struct, Enum
    {
        /// <summary>
        /// Keyed by name, so members that share a number do not collide.
        /// </summary>
        public static readonly Dictionary<string, T> ByName = Enum.GetNames<T>().ToDictionary(name => name, Enum.Parse<T>);
    }
}
