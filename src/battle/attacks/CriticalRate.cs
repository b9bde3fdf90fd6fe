using Tavren.Math;

namespace Tavren.Battles;

/// <summary>What a critical hit multiplies the power by, and how likely one is.</summary>
public readonly record struct CriticalRate(Rational IncreaseRate, Rational ChanceRate)
{
    public static readonly CriticalRate Standard = new(Rational.Of(3, 2), Rational.Of(1, 5));
    public static readonly CriticalRate Never = new(Rational.One, Rational.Zero);
}
