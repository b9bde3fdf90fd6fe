using System.Text.Json;

namespace Tavren.Services;

/// <summary>Records kept in the preferences as JSON.</summary>
public static class PreferencesHelper
{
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
}
