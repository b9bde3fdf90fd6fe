namespace Tavren.Server;

/// <summary>One request while it is served: its moment, its token, and the account that it may change.</summary>
internal sealed class Call(Store store, ServerOptions options)
{
    private Token? token;
    private Account? account;
    private string? accountAsRead;

    public Store Store => store;

    public ServerOptions Options => options;

    public IRandomNumberGenerator Random => options.Random;

    public DateTimeOffset Now { get; } = options.Clock();

    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    public Account Account => account ?? throw new InvalidOperationException("The operation has no account.");

    /// <summary>Refuses a token that is not good for the operation, and reads the account of one that is.</summary>
    public void Admit(Access access, string tokenText)
    {
        if (access == Access.Anyone)
        {
            return;
        }

        token = store.Logins.FindToken(tokenText);
        Require.That(token is not null, InvalidTokenError);
        Require.That(!token.IsReplaced, UnlinkedTokenError);
        if (access != Access.AnyToken)
        {
            Require.That(token.AccountId != 0, InvalidTokenError);
            Read(token.AccountId);
        }

        var isFinishing = (access, account) is (Access.Run, { Run: not null }) or (Access.Match, { Match: not null });
        Require.That(token.Day == Today || isFinishing, ExpiredTokenError);
    }

    /// <summary>Binds the token to an account, which ends the account's other tokens.</summary>
    public void LogIn(int accountId)
    {
        Read(accountId);
        if (token is not null && token.AccountId != accountId)
        {
            store.Logins.Bind(token, accountId);
        }
    }

    public void SaveAccount()
    {
        if (account is not null && JsonUtil.ToJson(account) is var state && state != accountAsRead)
        {
            store.Accounts.Write(account, state);
        }
    }

    private void Read(int accountId)
    {
        accountAsRead = store.Accounts.ReadState(accountId);
        account = JsonUtil.FromJson<Account>(accountAsRead);
    }
}
