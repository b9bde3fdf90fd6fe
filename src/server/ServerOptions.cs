namespace Tavren.Server;

/// <summary>What a server is made of. The offset of the clock's time decides when the date changes.</summary>
public sealed record ServerOptions(string DataFolder, Func<DateTimeOffset> Clock)
{
    /// <summary>Draws ids, seeds, prizes and lineups; never a secret.</summary>
    public IRandomNumberGenerator Random { get; init; } = StandardRandom.Create();

    /// <summary>The work that stretching a new data-link password takes.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>Hears of every request that ends in status 500, on the thread that served it.</summary>
    public Action<Exception> ReportFailure { get; init; } = Console.Error.WriteLine;

    public string DatabasePath => Path.Combine(DataFolder, "server.db");
}
