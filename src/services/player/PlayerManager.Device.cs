namespace Tavren.Services;

// Which account this device plays, and a debug switch; both are kept in the preferences.
public sealed partial class PlayerManager
{
    internal const string PLAYER_ID = "PLAYER_ID";
    private const string PLAYER_CODE = "PLAYER_CODE";
    private const string IsForceSafeAreaPaddingEnabledKey = "DEBUG:FORCE_SAFEAREA_PADDING";

    public static bool IsForceSafeAreaPaddingEnabled
    {
        get => Preferences.GetInt(IsForceSafeAreaPaddingEnabledKey) != 0;
        set => Preferences.Set(IsForceSafeAreaPaddingEnabledKey, value ? 1 : 0);
    }

    private static IPreferences Preferences => Platform.Current.Preferences;

    /// <summary>A player's id as it is shown: nine digits in groups of three.</summary>
    public static string FormatId(int id) => $"{id:000 000 000}";

    public static int LoadPlayerId()
    {
        var id = Preferences.GetInt(PLAYER_ID);
        DebugUtil.Log($"Load {PLAYER_ID}:id={id}");
        return id;
    }

    /// <summary>
    /// What the build before kept for the account that played here under names that every account shared stays that account's
    /// when the device takes another.
    /// </summary>
    public static void SavePlayerId(int id)
    {
        DebugUtil.Log($"Save {PLAYER_ID}:id={id}");
        foreach (var key in (string[])[HomeConfigData.HOME_CONFIG, Config.KEY_PARTY_PRESET, Config.KEY_SHOW_ARENA_ENABLE_MESSAGE])
        {
            Preferences.HandToAccount(key, Preferences.GetInt(PLAYER_ID));
        }

        Preferences.Set(PLAYER_ID, id);
    }

    public static string LoadPlayerCode()
    {
        DebugUtil.Log($"Load {PLAYER_CODE}");
        return Preferences.GetString(PLAYER_CODE);
    }

    public static bool TryLoadPlayerCode(out string code) => (code = LoadPlayerCode()) != "";

    public static void SavePlayerCode(string code)
    {
        DebugUtil.Log($"Save {PLAYER_CODE}");
        Preferences.Set(PLAYER_CODE, code);
    }
}
