using Tavren.Math;

namespace Tavren;

/// <summary>A weighted draw: a box in which every row has as many tickets as its weight.</summary>
public sealed class LotteryTable<T>
{
    private readonly (T Item, int Weight)[] rows;
    private readonly Lazy<T[]> box;
    private readonly Lazy<(T Item, float Ratio)[]> ratioRows;

    /// <param name="rows">The items and their weights, of which at least one is positive.</param>
    /// <param name="isReduction">Divides the weights by their common divisor, which changes the item a given draw picks.</param>
    public LotteryTable(IEnumerable<(T Item, int Weight)> rows, bool isReduction = true)
    {
        var given = rows.ToArray();
        if (!given.Any(row => row.Weight > 0))
        {
            throw new ArgumentException("Empty sequence or no weight.", nameof(rows));
        }

        if (given.Any(row => row.Weight < 0))
        {
            throw new ArgumentException("Negative weight.", nameof(rows));
        }

        var divisor = isReduction ? Rational.Gcd([.. given.Select(row => row.Weight)]) : 1;
        this.rows = [.. given.Select(row => (row.Item, row.Weight / divisor))];
        float total = this.rows.Sum(row => row.Weight);
        box = new(() => [.. this.rows.SelectMany(row => Enumerable.Repeat(row.Item, row.Weight))]);
        ratioRows = new(() => [.. this.rows.Select(row => (row.Item, row.Weight / total))]);
    }

    public IReadOnlyList<(T Item, int Weight)> Rows => [.. rows];

    public IReadOnlyList<(T Item, float Ratio)> RatioRows => ratioRows.Value;

    public T Lottery(IRandomNumberGenerator rng)
    {
        var tickets = box.Value;
        return tickets[rng.Next() % tickets.Length];
    }
}

/// <summary>Factories of <see cref="LotteryTable{T}"/>.</summary>
public static class LotteryTable
{
    public static LotteryTable<T> Create<T>(params (T Item, int Weight)[] rows) => new(rows);

    public static LotteryTable<T> Create<T>(IEnumerable<(T Item, int Weight)> rows, bool isReduction = true) => new(rows, isReduction);
}
