using Tavren.Math;

namespace Tavren.Battles;

/// <summary>What a critical hit multiplies the power by, and how likely one is.</summary>
public readonly record struct CriticalRate(Rational IncreaseRate, Rational ChanceRate)
{
    public static readonly CriticalRate Standard = new(Rational.Of(3, 2), Rational.Of(1, 5));
    public static readonly CriticalRate Never = new(Rational.One, Rational.Zero);
}

public static class CriticalRateHelper
{
    /// <summary>The rate with each part passed through its function; a part without one stays as it is.</summary>
    public static CriticalRate Select(this CriticalRate value, Func<Rational, Rational>? increase = null, Func<Rational, Rational>? chance = null) =>
        new(increase?.Invoke(value.IncreaseRate) ?? value.IncreaseRate, chance?.Invoke(value.ChanceRate) ?? value.ChanceRate);
}
