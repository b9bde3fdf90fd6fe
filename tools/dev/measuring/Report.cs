namespace Tavren.Dev.Measuring;

/// <summary>Prints a measurement's <c>name: value</c> lines and remembers whether anything failed.</summary>
internal sealed class Report(bool isShort)
{
    private int failures;

    public bool HasFailed => failures > 0;

    /// <summary>How much work to do: the full amount, or the amount that CI has time for.</summary>
    public int Size(int full, int brief) => isShort ? brief : full;

    public void Figure(string name, double value) => Figure(name, value.ToString("0.###"));

    public void Figure(string name, string value) => Console.WriteLine($"{name}: {value}");

    /// <summary>Prints a figure, and fails when it is over its limit.</summary>
    public void Within(string name, double value, double limit)
    {
        Figure(name, value);
        if (value > limit)
        {
            Fail($"{name} is over its limit of {limit:0.###}");
        }
    }

    /// <summary>Records a failure. One found by chance names the seed that reproduces it.</summary>
    public void Fail(string message)
    {
        Interlocked.Increment(ref failures);
        Console.Error.WriteLine($"FAILED: {message}");
    }
}
