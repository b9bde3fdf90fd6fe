namespace Tavren.Server;

/// <summary>Each account as one JSON document, beside its arena points if it has an arena party.</summary>
internal sealed class AccountTable(Database database)
{
    public bool Exists(int id) => database.Number("SELECT count(*) FROM accounts WHERE id = $1", id) > 0;

    public string ReadState(int id) =>
        database.Text("SELECT state FROM accounts WHERE id = $1", id) ?? throw new InvalidDataException($"Account {id} is missing.");

    public Account Read(int id) => JsonUtil.FromJson<Account>(ReadState(id));

    public void Write(Account account, string state) => database.Execute(
        "INSERT INTO accounts VALUES ($1, $2, $3) ON CONFLICT (id) DO UPDATE SET arena_point = $2, state = $3",
        account.Id,
        account.ArenaParty.Exists(id => id != 0) ? account.ArenaPoint : null,
        state);

    /// <summary>The ids of the other accounts with an arena party: the nearest few above the player's points, and below.</summary>
    public List<int> Rivals(Account player, int pointRange, int eachWay) => database.Query(
        """
        SELECT * FROM (SELECT id FROM accounts WHERE arena_point BETWEEN $2 AND $2 + $3 AND id <> $1 ORDER BY arena_point LIMIT $4)
        UNION ALL
        SELECT * FROM (SELECT id FROM accounts WHERE arena_point BETWEEN $2 - $3 AND $2 - 1 ORDER BY arena_point DESC LIMIT $4)
        """,
        row => row.GetInt32(0),
        player.Id,
        player.ArenaPoint,
        pointRange,
        eachWay);
}
