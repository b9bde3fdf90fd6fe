using System.Text.Json;

namespace Tavren.Services;

/// <summary>Records kept in the preferences as JSON.</summary>
public static class PreferencesHelper
{
    /// <summary>A number that no setting kept for an account takes.</summary>
    private const int UNSET = int.MinValue;

    /// <summary>Null when nothing is stored, or nothing that can be read.</summary>
    public static T? GetRecord<T>(this IPreferences preferences, string key)
        where T : class
    {
        try
        {
            return preferences.GetString(key) is { Length: > 0 } json ? JsonUtil.FromJson<T>(json) : null;
        }
        catch (JsonException)
        {
            // The reader's message is left out, since it can quote a record that holds the account code.
            DebugUtil.Log($"Can't read the stored {key}.");
            return null;
        }
    }

    public static void SetRecord(this IPreferences preferences, string key, object record) => preferences.Set(key, JsonUtil.ToJson(record));

    /// <summary>
    /// What one account keeps on this device: each account has its own, so that another account's login here leaves it waiting
    /// for its player.
    /// </summary>
    public static string OfAccount(string key, int playerId) => $"{key}_{playerId}";

    /// <summary>
    /// A value that the build before kept under the name alone, for whichever account was logged in here, becomes that account's
    /// own, unless the account has one of its own already.
    /// </summary>
    public static void HandToAccount(this IPreferences preferences, string key, int playerId)
    {
        if (playerId == 0)
        {
            return;
        }

        if (preferences.GetString(key) is { Length: > 0 } shared)
        {
            if (preferences.GetString(OfAccount(key, playerId)) == "")
            {
                preferences.Set(OfAccount(key, playerId), shared);
            }

            preferences.Set(key, "");
        }
        else if (preferences.GetInt(key, UNSET) is var flag and not UNSET)
        {
            if (preferences.GetInt(OfAccount(key, playerId), UNSET) == UNSET)
            {
                preferences.Set(OfAccount(key, playerId), flag);
            }

            preferences.Set(key, UNSET);
        }
    }
}
