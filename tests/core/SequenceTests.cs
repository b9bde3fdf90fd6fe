/*
 * Checks the sequence helpers for random choice, shuffling, combinations, ties, pairs and running
 * totals. Scripted draws show both the result and how many random values were used, and several
 * sequences are read twice to show that each reading starts again.
 */
namespace Tavren.Core.Tests;

public class SequenceTests
{
    [Fact]
    public void ARandomElementDrawsOnlyWhenThereIsAChoice()
    {
        // Holds a single value, so a draw for the empty or one-letter text would leave none for
        // the last call.
        var rng = new ScriptedRandom(2);

        Assert.Equal((default, -1), "".RandomWithIndex(rng));
        Assert.Equal(('a', 0), "a".RandomWithIndex(rng));
        Assert.Equal(('c', 2), "abc".RandomWithIndex(rng));
    }

    [Fact]
    public void ABareGeneratorDrawsEvenForOneItem()
    {
        var (random, reference) = (new SubtractiveGenerator(4), new SubtractiveGenerator(4));

        Assert.Equal("aaa", string.Concat("a".Sample(random, 3)));

        reference.NextBytes(new byte[3]);
        Assert.Equal(reference.Next(), random.Next());
    }

    [Fact]
    public void AShuffleIsAStableSortByKeysDrawnOnEveryIteration()
    {
        // Keys 5, 1, 5 put b first and keep a before c on the tie; the second reading draws 3, 2,
        // 1.
        var rng = new ScriptedRandom(5, 1, 5, 3, 2, 1);
        var shuffled = "abc".Shuffle(rng);

        Assert.Equal(0, rng.Draws);
        Assert.Equal("bac", string.Concat(shuffled));
        Assert.Equal("cba", string.Concat(shuffled));
    }

    [Theory]
    [InlineData(2, "[ab][ac][ad][bc][bd][cd]")]
    [InlineData(4, "[abcd]")]
    [InlineData(0, "[]")]
    [InlineData(5, "")]
    [InlineData(-1, "")]
    public void CombinationsComeInOrderOfPosition(int r, string expected) =>
        Assert.Equal(expected, string.Concat("abcd".Combination(r).Select(choice => $"[{string.Concat(choice)}]")));

    /// <summary>
    /// The LINQ methods of the same names keep the first element on a tie, so swapping them in
    /// would change results.
    /// </summary>
    [Fact]
    public void TheLaterElementWinsATie()
    {
        string[] words = ["a", "bb", "c", "dd"];

        Assert.Equal("c", words.MinBy(word => word.Length));
        Assert.Equal("dd", words.MaxBy(word => word.Length));
        Assert.Throws<InvalidOperationException>(() => Array.Empty<string>().MinBy(word => word.Length));
    }

    [Fact]
    public void PairsAndRunningTotalsStartAfreshOnEveryIteration()
    {
        int[] numbers = [1, 2, 3];
        var (pairs, totals) = (numbers.Pairwise(), numbers.Scan(10, (sum, number) => sum + number));

        Assert.Equal([(1, 2), (2, 3), (1, 2), (2, 3)], pairs.Concat(pairs));
        Assert.Equal([11, 13, 16, 11, 13, 16], totals.Concat(totals));
    }
}
