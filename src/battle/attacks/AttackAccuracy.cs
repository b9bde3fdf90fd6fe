using Tavren.Math;

namespace Tavren.Battles;

/// <summary>Whether an attack can be evaded.</summary>
public enum AttackAccuracy
{
    Standard,
    Lethal,
}

/// <summary>The odds of evasion.</summary>
public static class AttackAccuracyHelper
{
    public static Rational EvadeChance(this AttackAccuracy accuracy) => accuracy switch
    {
        AttackAccuracy.Standard => Rational.Of(1, 43),
        AttackAccuracy.Lethal => Rational.Zero,
        _ => throw new ArgumentOutOfRangeException(nameof(accuracy)),
    };
}
