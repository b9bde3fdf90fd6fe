namespace Tavren.Core.Tests;

/// <summary>A source that hands out the given values in order, and fails when asked for more.</summary>
internal sealed class ScriptedRandom(params double[] values) : IRandomNumberGenerator
{
    public int Draws { get; private set; }

    public int Next() => (int)NextDouble();

    public int Next(int max) => Next();

    public int Next(int min, int max) => Next();

    public double NextDouble() => values[Draws++];

    public void NextBytes(byte[] buffer) => throw new NotSupportedException();
}
