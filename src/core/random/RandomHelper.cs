namespace Tavren;

/// <summary>Derived draws; each takes exactly one step of the source, except <see cref="NextGuid"/>, which takes sixteen.</summary>
public static class RandomHelper
{
    /// <summary>An integer with both bounds included.</summary>
    public static int Range(this IRandomNumberGenerator rng, int min, int max) => rng.Next(min, max + 1);

    public static double RangeDouble(this IRandomNumberGenerator rng, double min, double max) => min + (max - min) * rng.NextDouble();

    /// <summary>A number from 0 to 1; the largest steps round up to exactly 1.</summary>
    public static float NextFloat(this IRandomNumberGenerator rng) => (float)rng.NextDouble();

    public static float RangeFloat(this IRandomNumberGenerator rng, float min, float max) => min + (max - min) * rng.NextFloat();

    public static bool NextBool(this IRandomNumberGenerator rng) => rng.Next(2) == 1;

    public static long NextLong(this IRandomNumberGenerator rng) => (long)(rng.NextDouble() * 9223372036854775808.0);

    public static Guid NextGuid(this IRandomNumberGenerator rng)
    {
        var bytes = new byte[16];
        rng.NextBytes(bytes);
        return new Guid(bytes);
    }

    /// <summary>Tests a chance from 0 to 1. It draws at 0 and 1 too, so that later draws do not depend on the chance.</summary>
    public static bool Lottery(this IRandomNumberGenerator rng, float chance) => chance >= rng.NextFloat();
}
