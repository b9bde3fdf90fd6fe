namespace Tavren.Services;

/// <summary>The token for every later request, with the server's time and the newest version of the game.</summary>
public sealed class PostAuthenticationResult
{
    public string? token;

    /// <summary>Seconds since 1970, in UTC.</summary>
    public long serverTime;

    /// <summary>
    /// Minutes that the server's clock is ahead of UTC, which decide when the server's days and months turn. An older server leaves
    /// it out.
    /// </summary>
    public int? serverTimeOffset;
    public string? applicationVersion;
}

/// <summary>Takes an account over to this device.</summary>
public sealed class PostPlayerDatalinkParam
{
    public int playerId;
    public string? password;
}

/// <summary>The code that fetches the account taken over.</summary>
public sealed class PostPlayerDatalinkResult
{
    public string? playerCode;
}

/// <summary>Renames the player.</summary>
public sealed class PostPlayerNameParam
{
    public string? name;
}

/// <summary>Sets both the profile's icon and its frame.</summary>
public sealed class PostPlayerIconParam
{
    public int iconCode;
    public int frameCode;
}

/// <summary>Sets the year and month of birth, as yyyymm.</summary>
public sealed class PostPlayerBirthdayParam
{
    // No place on earth is further ahead of universal time.
    private static readonly TimeSpan earliestZone = TimeSpan.FromHours(14);

    public int birthday;

    /// <summary>A real month that has begun somewhere by now.</summary>
    public static bool IsValid(int birthday, DateTimeOffset now)
    {
        var latest = now.ToOffset(earliestZone);
        return int.DivRem(birthday, 100) is (Quotient: >= 0 and <= 9999, Remainder: >= 1 and <= 12)
            && birthday <= latest.Year * 100 + latest.Month;
    }
}

/// <summary>Reports a stage of the tutorial, from 1 to 3, with the character chosen in it.</summary>
public sealed class PostPlayerTutorialParam
{
    public int tutorialProgress;
    public int characterCode;
}

/// <summary>The character that a stage of the tutorial grants, if any.</summary>
public sealed class PostPlayerTutorialResult
{
    public CharacterApiData? character;
}

/// <summary>Sets the account's data-link password.</summary>
public sealed class PostConfigDatalinkParam
{
    /// <summary>The fewest characters that a new password may have. One set before there was a least still links.</summary>
    public const int PASSWORD_MIN_LENGTH = 8;

    public string? password;

    /// <summary>Counted in characters as the player sees them, so that a pair of surrogates is one.</summary>
    public static bool IsLongEnough(string password) => password.EnumerateRunes().Count() >= PASSWORD_MIN_LENGTH;
}
