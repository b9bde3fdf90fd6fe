namespace Tavren.Server;

/// <summary>All that the server remembers.</summary>
internal sealed class Store(Database database) : IDisposable
{
    /// <summary>The ids up to this one belong to authored records: the exhibition account and the arena's teams.</summary>
    public const int LastReservedId = 10_000;

    public AccountTable Accounts { get; } = new(database);

    public LoginTables Logins { get; } = new(database);

    public OfferTable Offers { get; } = new(database);

    /// <summary>An id that nothing of any account has had.</summary>
    public int NewId() => database.Number("UPDATE counter SET last_id = last_id + 1 RETURNING last_id");

    public T Transact<T>(Func<T> work) => database.Transact(work);

    public void Dispose() => database.Dispose();
}
