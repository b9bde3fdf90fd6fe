namespace Tavren.Server;

/// <summary>The password with which another device takes an account over.</summary>
internal static class DataLinkOperations
{
    public static void SetPassword(Call call, PostConfigDatalinkParam param)
    {
        Require.That(!string.IsNullOrEmpty(param.password));

        // The player id that goes with it is shown to every arena opponent, so a short one could be guessed. Link checks no length, so
        // that a password set before there was a least still works.
        Require.That(PostConfigDatalinkParam.IsLongEnough(param.password), DataLinkPassLengthError);
        call.Store.Logins.SetPassword(call.Account.Id, LinkPassword.Of(param.password, call.Options.PasswordIterations));
        call.Account.HasPassword = true;
    }

    public static object Link(Call call, PostPlayerDatalinkParam param)
    {
        var (logins, limit) = (call.Store.Logins, ServerContent.Accounts.WrongGuesses);
        var password = logins.FindPassword(param.playerId);
        Require.That(password is not null, DataLinkIdError);
        var recent = Array.FindAll(password.WrongGuesses, time => (call.Now - time).Duration() < TimeSpan.FromMinutes(limit.Minutes));
        Require.That(recent.Length < limit.Count, DataLinkPassError);
        if (!password.Matches(param.password ?? ""))
        {
            // Returned and not thrown, since a refusal would roll the count of guesses back.
            logins.SetPassword(param.playerId, password with { WrongGuesses = [.. recent, call.Now] });
            return ServerReply.Error(DataLinkPassError);
        }

        return new PostPlayerDatalinkResult { playerCode = logins.IssueCode(param.playerId) };
    }
}
