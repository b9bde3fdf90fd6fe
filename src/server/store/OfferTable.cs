namespace Tavren.Server;

/// <summary>
/// The opponents lately offered to each account, as they were then: their owners may change them before the match starts.
/// </summary>
internal sealed class OfferTable(Database database)
{
    // Several lists' worth, since the player can pick from one list while the next is on its way.
    private const int Kept = 12;

    public void Add(int accountId, IEnumerable<BattlePartyApiData> opponents)
    {
        foreach (var opponent in opponents)
        {
            database.Execute("INSERT OR REPLACE INTO offers VALUES ($1, $2, $3)", accountId, opponent.id, JsonUtil.ToJson(opponent));
        }

        database.Execute(
            "DELETE FROM offers WHERE rowid IN (SELECT rowid FROM offers WHERE account_id = $1 ORDER BY rowid DESC LIMIT -1 OFFSET $2)",
            accountId,
            Kept);
    }

    public BattlePartyApiData? Find(int accountId, int opponentId) =>
        database.Text("SELECT party FROM offers WHERE account_id = $1 AND opponent_id = $2", accountId, opponentId) is { } party
            ? JsonUtil.FromJson<BattlePartyApiData>(party)
            : null;
}
