/*
 * Pins down the seeded generator and the draws built on it: ranges, lotteries and shaking a fuzzy
 * value. Results must be repeatable, so the tests check the number of steps a call takes as well
 * as its value. Two generators with the same seed are compared after different calls to show that
 * they stand at the same place.
 */
using Tavren.Math;

namespace Tavren.Core.Tests;

public class RandomTests
{
    [Fact]
    public void TheGeneratorAgreesWithTheRuntimesSeededOne()
    {
        // The step spreads 2001 seeds from -2147483000 to 2147483000, almost the whole int range,
        // without overflow.
        var spread = Enumerable.Range(-1000, 2001).Select(i => i * 2_147_483);
        int[] seeds = [1, -1, int.MinValue, int.MaxValue, .. spread];
        foreach (var seed in seeds)
        {
            var (ours, theirs) = (StandardRandom.Create(seed), new Random(seed));
            var (ourBytes, theirBytes) = (new byte[16], new byte[16]);
            for (var round = 0; round < 20; round++)
            {
                ours.NextBytes(ourBytes);
                theirs.NextBytes(theirBytes);
                // Both sides make the same calls in the same order, since each draw moves the
                // state on; the seed is included so that a failure shows it.
                Assert.Equal(
                    (seed, new Guid(theirBytes), theirs.Next(), theirs.Next(round), theirs.Next(-7, 100), theirs.NextDouble()),
                    (seed, new Guid(ourBytes), ours.Next(), ours.Next(round), ours.Next(-7, 100), ours.NextDouble()));
                // This span is wider than int.MaxValue, so a plain int difference of the bounds
                // would overflow.
                Assert.Equal((seed, theirs.Next(int.MinValue, int.MaxValue)), (seed, ours.Next(int.MinValue, int.MaxValue)));
            }
        }
    }

    [Fact]
    public void ARefusedDrawLeavesTheSequenceAlone()
    {
        var rng = StandardRandom.Create(5);

        Assert.Throws<ArgumentOutOfRangeException>(() => rng.Next(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => rng.Next(2, 1));
        Assert.Throws<ArgumentOutOfRangeException>("fluc", () => Fuzzy.Max.Shake(rng, 1.5f));

        Assert.Equal(StandardRandom.Create(5).Next(), rng.Next());
    }

    [Fact]
    public void ADrawWithACertainOutcomeStillTakesAStep()
    {
        var (rng, reference) = (StandardRandom.Create(9), StandardRandom.Create(9));

        Assert.False(rng.Lottery(0));
        Assert.True(rng.Lottery(1));
        Assert.Equal(3, rng.Range(3, 3));
        Assert.Equal(0.5f, Fuzzy.Of(0.5f).Shake(rng, 0));

        // One step per byte, four in all, matches the four draws above.
        reference.NextBytes(new byte[4]);
        Assert.Equal(reference.Next(), rng.Next());
    }

    [Fact]
    public void ARangeIncludesBothBounds()
    {
        var rng = StandardRandom.Create(3);
        Assert.Equal([1, 2, 3, 4, 5, 6], Enumerable.Range(0, 200).Select(_ => rng.Range(1, 6)).Distinct().Order());
    }

    [Fact]
    public void DrawsAllocateNothing()
    {
        var rng = StandardRandom.Create(1);
        var table = LotteryTable.Create(('a', 1), ('b', 2));
        double Draw() => rng.Range(1, 6) + rng.RangeFloat(0, 2) + rng.NextLong() + table.Lottery(rng) + (rng.Lottery(0.5f) ? 1 : 0);
        // A first call gets one-time work such as compilation out of the way before allocation is
        // measured.
        Draw();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            Draw();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// The weights 50, 0, 30 and 20 reduce to 5, 0, 3 and 2, a box of 10. Draw 25 leaves 5, the
    /// first place of b. Unreduced, the box is 100 and draw 180 leaves 80, the first place of c. A
    /// zero weight has no place, so x cannot come out.
    /// </summary>
    [Theory]
    [InlineData(true, 24, 'a')]
    [InlineData(true, 25, 'b')]
    [InlineData(true, 29, 'c')]
    [InlineData(false, 29, 'a')]
    [InlineData(false, 180, 'c')]
    public void ALotteryPicksATicketByRemainder(bool isReduction, int draw, char expected)
    {
        var table = LotteryTable.Create([('a', 50), ('x', 0), ('b', 30), ('c', 20)], isReduction);

        Assert.Equal(expected, table.Lottery(new ScriptedRandom(draw)));
        Assert.Equal([0.5f, 0, 0.3f, 0.2f], table.RatioRows.Select(row => row.Ratio));
    }

    [Fact]
    public void ALotteryRefusesWeightsThatMakeNoBox()
    {
        Assert.Throws<ArgumentException>("rows", () => LotteryTable.Create(('a', 0)));
        Assert.Throws<ArgumentException>("rows", () => LotteryTable.Create(('a', 2), ('b', -1)));
        Assert.Throws<OverflowException>(() => LotteryTable.Create(('a', int.MaxValue), ('b', 2)));
    }
}
