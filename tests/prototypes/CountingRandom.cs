/*
 * Passes draws on to a StandardRandom made from the seed and adds one to Draws for each, whatever
 * the range asked for.
 */
namespace Tavren.Prototypes.Tests;

/// <summary>A seeded source that counts what is drawn from it.</summary>
internal sealed class CountingRandom(int seed = 0) : IRandomNumberGenerator
{
    private readonly StandardRandom inner = StandardRandom.Create(seed);

    public int Draws { get; private set; }

    public int Next() => Count(inner.Next());

    public int Next(int max) => Count(inner.Next(max));

    public int Next(int min, int max) => Count(inner.Next(min, max));

    public double NextDouble()
    {
        Draws++;
        return inner.NextDouble();
    }

    /// <summary>
    /// Throws, so that code filling a buffer fails the test instead of drawing numbers uncounted.
    /// </summary>
    public void NextBytes(byte[] buffer) => throw new NotSupportedException();

    private int Count(int value)
    {
        Draws++;
        return value;
    }
}
