using System.Security.Cryptography;
using System.Text;

namespace Tavren.Server;

/// <summary>Tokens, account codes and data-link passwords. Only their hashes are stored.</summary>
internal sealed class LoginTables(Database database)
{
    private const int SecretLength = 48;

    // An ended token is kept for a while, so that its holder learns why it ended.
    private const int DaysKept = 30;

    public string IssueToken(DateOnly today)
    {
        var token = NewSecret();
        database.Execute("DELETE FROM tokens WHERE day < $1", today.DayNumber - DaysKept);
        database.Execute("INSERT INTO tokens VALUES ($1, $2, 0, FALSE)", Hash(token), today.DayNumber);
        return token;
    }

    public Token? FindToken(string token) => database.Query(
        "SELECT hash, day, account_id, is_replaced FROM tokens WHERE hash = $1",
        row => new Token(row.GetString(0), DateOnly.FromDayNumber(row.GetInt32(1)), row.GetInt32(2), row.GetBoolean(3)),
        Hash(token)).SingleOrDefault();

    public void Bind(Token token, int accountId)
    {
        database.Execute("UPDATE tokens SET is_replaced = TRUE WHERE account_id = $1 AND is_replaced = FALSE", accountId);
        database.Execute("UPDATE tokens SET account_id = $1 WHERE hash = $2", accountId, token.Hash);
    }

    /// <summary>One more code for the account; its earlier ones stay valid.</summary>
    public string IssueCode(int accountId)
    {
        var code = NewSecret();
        database.Execute("INSERT INTO codes VALUES ($1, $2)", Hash(code), accountId);
        return code;
    }

    /// <summary>The id of the code's account, or 0.</summary>
    public int AccountOf(string code) => database.Number("SELECT account_id FROM codes WHERE hash = $1", Hash(code));

    public LinkPassword? FindPassword(int accountId) =>
        database.Text("SELECT state FROM passwords WHERE account_id = $1", accountId) is { } state
            ? JsonUtil.FromJson<LinkPassword>(state)
            : null;

    public void SetPassword(int accountId, LinkPassword password) =>
        database.Execute("INSERT OR REPLACE INTO passwords VALUES ($1, $2)", accountId, JsonUtil.ToJson(password));

    private static string NewSecret() => RandomNumberGenerator.GetHexString(SecretLength, lowercase: true);

    // These secrets are long and random, so they need neither salt nor stretching.
    private static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}

/// <summary>A stored token. Its account id is 0 until an account fetch binds it.</summary>
internal sealed record Token(string Hash, DateOnly Day, int AccountId, bool IsReplaced);
