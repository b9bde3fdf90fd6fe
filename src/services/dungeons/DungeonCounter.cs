/*
 * Counts run starts, battles and the three ways a run can end, in the platform's preferences. No
 * count is held in memory: each increment reads the stored number through its property, adds one
 * and writes it straight back. AddDungeonEndCount picks the counter from the run's result.
 */
using Tavren.Dungeons;

namespace Tavren.Services;

/// <summary>How many runs and battles this device has seen; the debug overlay shows them.</summary>
public static class DungeonCounter
{
    /// <summary>
    /// These names are the storage keys, so changing one leaves the number counted so far behind
    /// under the old key.
    /// </summary>
    private const string DUNGEON_START = "DUNGEON_START";
    private const string DUNGEON_FAILED = "DUNGEON_FAILED";
    private const string DUNGEON_CLEAR = "DUNGEON_CLEAR";
    private const string DUNGEON_RETREAT = "DUNGEON_RETREAT";
    private const string DUNGEON_BATTLE = "DUNGEON_BATTLE";

    public static int DungeonStart { get => Preferences.GetInt(DUNGEON_START); set => Preferences.Set(DUNGEON_START, value); }

    public static int DungeonFailed { get => Preferences.GetInt(DUNGEON_FAILED); set => Preferences.Set(DUNGEON_FAILED, value); }

    public static int DungeonClear { get => Preferences.GetInt(DUNGEON_CLEAR); set => Preferences.Set(DUNGEON_CLEAR, value); }

    public static int DungeonRetreat { get => Preferences.GetInt(DUNGEON_RETREAT); set => Preferences.Set(DUNGEON_RETREAT, value); }

    public static int DungeonBattle { get => Preferences.GetInt(DUNGEON_BATTLE); set => Preferences.Set(DUNGEON_BATTLE, value); }

    private static IPreferences Preferences => Platform.Current.Preferences;

    public static void AddDungeonStartCount() => DungeonStart++;

    public static void AddDungeonBattleCount() => DungeonBattle++;

    /// <summary>
    /// A result other than these three changes no counter.
    /// </summary>
    public static void AddDungeonEndCount(DungeonRun.ResultType resultType)
    {
        switch (resultType)
        {
            case DungeonRun.ResultType.Failed:
                DungeonFailed++;
                break;
            case DungeonRun.ResultType.Clear:
                DungeonClear++;
                break;
            case DungeonRun.ResultType.Retreat:
                DungeonRetreat++;
                break;
        }
    }
}
