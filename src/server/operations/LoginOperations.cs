namespace Tavren.Server;

/// <summary>Authentication, and the fetches that bind its token to an account.</summary>
internal static class LoginOperations
{
    // The title screen shows an id as three groups of three digits.
    private const int FirstAccountId = 100_000_000;
    private const int AccountIdLimit = 1_000_000_000;

    public static PostAuthenticationResult Authenticate(Call call, string deviceIdentifier)
    {
        Require.That(deviceIdentifier != "", InvalidIdentifierError);
        return new()
        {
            token = call.Store.Logins.IssueToken(call.Today),
            serverTime = call.Now.ToUnixTimeSeconds(),
            serverTimeOffset = (int)call.Now.Offset.TotalMinutes,
            applicationVersion = Application.Version,
        };
    }

    public static PlayerApiData CreateAccount(Call call)
    {
        var rules = ServerContent.Accounts;
        var account = Account.From(JsonUtil.Clone(rules.NewAccount), NewAccountId(call));
        account.Presents.AddRange(rules.WelcomePresents.Select(present => present.Wrap(new Mint(call))));
        return Open(call, account);
    }

    public static PlayerApiData CreateExhibitionAccount(Call call) =>
        Open(call, Account.From(AccountSeed.Exhibition(), NewAccountId(call)));

    public static PlayerApiData FetchAccount(Call call, string code)
    {
        var accountId = call.Store.Logins.AccountOf(code);
        Require.That(accountId != 0, UnknownDataError);
        call.LogIn(accountId);

        // Every token ends with its day, so no mission is touched on a new day before a login.
        call.Account.Missions.TurnTo(call.Today);
        return call.Account.ToApiData(code);
    }

    private static PlayerApiData Open(Call call, Account account)
    {
        call.Store.Accounts.Write(account, JsonUtil.ToJson(account));
        return FetchAccount(call, call.Store.Logins.IssueCode(account.Id));
    }

    private static int NewAccountId(Call call)
    {
        int id;
        do
        {
            id = call.Random.Next(FirstAccountId, AccountIdLimit);
        }
        while (call.Store.Accounts.Exists(id));

        return id;
    }
}
