namespace Tavren;

/// <summary>The random source of every battle and floor: the same seed always gives the same sequence.</summary>
public sealed class StandardRandom(SubtractiveGenerator random) : IRandomNumberGenerator
{
    /// <summary>A source seeded with <paramref name="seed"/>, or from the clock without one.</summary>
    public static StandardRandom Create(int? seed = null) => new(seed is { } value ? new(value) : new());

    public int Next() => random.Next();

    public int Next(int max) => random.Next(max);

    public int Next(int min, int max) => random.Next(min, max);

    public double NextDouble() => random.NextDouble();

    public void NextBytes(byte[] buffer) => random.NextBytes(buffer);
}
