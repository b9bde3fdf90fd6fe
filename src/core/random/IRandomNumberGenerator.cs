namespace Tavren;

/// <summary>The source from which a battle or a floor takes all of its chance.</summary>
public interface IRandomNumberGenerator
{
    /// <summary>An integer from 0 up to, but excluding, <see cref="int.MaxValue"/>.</summary>
    int Next();

    /// <summary>An integer from 0 up to, but excluding, <paramref name="max"/>.</summary>
    int Next(int max);

    /// <summary>An integer from <paramref name="min"/> up to, but excluding, <paramref name="max"/>.</summary>
    int Next(int min, int max);

    /// <summary>A number from 0 up to, but excluding, 1.</summary>
    double NextDouble();

    void NextBytes(byte[] buffer);
}
