/*
 * Checks float conversion, fractions and fuzzy truth values at their limits. Expected numbers are
 * worked out by hand, and a scripted random source makes the one random operation exact.
 */
using Tavren.Math;

namespace Tavren.Core.Tests;

public class NumberTests
{
    /// <summary>
    /// Fractions are cut towards zero and large finite values stop at the int limits, but both
    /// infinities give int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(float.NaN, 0)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    public void EveryFloatHasADefinedInteger(float value, int expected) => Assert.Equal(expected, value.ToInt());

    [Fact]
    public void FractionsStayUnreducedButCompareByValue()
    {
        Assert.Equal("5/6", (Rational.Of(1, 2) + Rational.Of(1, 3)).ToString());
        // Equal denominators are kept, so 1/4 - 3/4 stays -2/4 and is not reduced to -1/2.
        Assert.Equal("-2/4", (Rational.Of(1, 4) - Rational.Of(3, 4)).ToString());
        Assert.Equal(Rational.Of(-1, 2), Rational.Of(1, 4) - Rational.Of(3, 4));
        Assert.Equal("6/15", (Rational.Of(2, 3) * Rational.Of(3, 5)).ToString());
        Assert.Equal("10/12", (Rational.Of(2, 3) / Rational.Of(4, 5)).ToString());
        Assert.Single(new HashSet<Rational> { new(2, 4), new(1, 2) });
        Assert.True(Rational.Of(2, 7) < Rational.Of(1, 3));
        Assert.Equal(2, Rational.Gcd(12, 0, 18, 8));
    }

    [Fact]
    public void FuzzyOperatorsStayWithinTruth()
    {
        var (low, high) = (Fuzzy.Of(0.25f), Fuzzy.Of(0.75f));

        // And takes the smaller value, or the larger; the sum is 0.25 + 0.75 - 0.1875 = 0.8125,
        // and the product 0.1875.
        Assert.Equal<float>([0.25f, 0.75f, 0.75f, 0.8125f, 0.1875f], [low & high, low | high, !low, low + high, low * high]);
        Assert.Equal<float>([0.0625f, 0.5f, 1, 0], [low.Very(), low.NotVery(), high + 0.3f, low - 0.3f]);
        // A draw of 0.75 lies halfway from the middle to the top, so it adds half of the 0.5
        // fluctuation to 0.25.
        Assert.Equal(0.5f, low.Shake(new ScriptedRandom(0.75), 0.5f));
        Assert.Throws<ArgumentOutOfRangeException>("rawValue", () => Fuzzy.Of(1.5f));
    }

    /// <summary>
    /// At 5 the triangle has fallen to (6 - 5) / 4 = 0.25 and the trapezoid to (6 - 5) / 2 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(1, 0.5f, 0.5f, 0.5f)]
    [InlineData(2, 1, 1, 1)]
    [InlineData(3, 1, 0.75f, 1)]
    [InlineData(5, 1, 0.25f, 0.5f)]
    [InlineData(6, 1, 0, 0)]
    [InlineData(7, 1, 0, 0)]
    public void MembershipFollowsItsShape(float value, float grade, float triangle, float trapezoid) => Assert.Equal<float>(
        [grade, triangle, trapezoid], [Fuzzy.Grade(value, 0, 2), Fuzzy.Triangle(value, 0, 2, 6), Fuzzy.Trapenoid(value, 0, 2, 4, 6)]);

    [Fact]
    public void MisorderedBreakPointsFailButAnEmptyRampIsFalse()
    {
        Assert.Equal(Fuzzy.Min, Fuzzy.Grade(3, 2, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Fuzzy.Grade(3, 4, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Fuzzy.Triangle(1, 0, 1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Fuzzy.Trapenoid(1, 0, 1, 1, 2));
    }
}
