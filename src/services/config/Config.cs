/*
 * Keeps the device's settings in IPreferences and announces changes to them. The constructor fills
 * one BehaviorSubject per observable setting; after that, their setters go through Publish, which
 * stores the value and then passes it to the subscribers. Settings without a stream are only
 * stored, and are read back from the preferences on each get. The private helpers at the end
 * decide when a stored number is usable and when the default takes its place. The presets and the
 * arena message belong to an account, the rest to the device.
 */
using R3;
using Tavren.Battles;

namespace Tavren.Services;

/// <summary>
/// The settings that stay on this device. A stream starts with its latest value and publishes every set; a stored value that makes no
/// sense reads as the default.
/// </summary>
public sealed partial class Config
{
    public const int MAX_VOLUME = 10;
    public const int PARTY_PRESET_SLOTS = 10;

    public const string KEY_CONFIG_CLOCK_VISIBLE = "KEY_CONFIG_CLOCK_VISIBLE";
    public const string KEY_CONFIG_BATTERY_VISIBLE = "KEY_CONFIG_BATTERY_VISIBLE";
    public const string KEY_CONFIG_BGM_VOLUME = "KEY_CONFIG_BGM_VOLUME";
    public const string KEY_CONFIG_SE_VOLUME = "KEY_CONFIG_SE_VOLUME";
    public const string KEY_CONFIG_BATTLE_TIMESCALE = "KEY_CONFIG_BATTLE_TIMESCALE";
    public const string KEY_CONFIG_FRAME_RATE = "KEY_CONFIG_FRAME_RATE";
    public const string KEY_CONFIG_GRAPHIC_QUALITY = "KEY_CONFIG_GRAPHIC_QUALITY";
    public const string KEY_CONFIG_VEXA_MODE = "KEY_CONFIG_VEXA_MODE";
    public const string KEY_CONFIG_SERVER_CONNECT = "KEY_CONFIG_SERVER_CONNECT";
    public const string KEY_CONFIG_BATTLE_SKIP = "KEY_CONFIG_BATTLE_SKIP";
    public const string KEY_SHOW_ARENA_ENABLE_MESSAGE = "KEY_SHOW_ARENA_ENABLE_MESSAGE";
    public const string KEY_DUNGEON_FLOOR_LEVEL = "KEY_DUNGEON_FLOOR_LEVEL";
    public const string KEY_PARTY_PRESET = "KEY_PARTY_PRESET";

    private const int DEFAULT_VOLUME = 7;
    private const int DEFAULT_FRAME_RATE = 30;

    private readonly IPreferences preferences;
    private readonly BehaviorSubject<bool> _clockVisibleSubject;
    private readonly BehaviorSubject<bool> _batteryVisibleSubject;
    private readonly BehaviorSubject<int> _bgmVolumeSubject;
    private readonly BehaviorSubject<int> _seVolumeSubject;
    private readonly BehaviorSubject<BattleTimeScale> _battleTimeScaleSubject;
    private readonly BehaviorSubject<FrameRate> _frameRateSubject;
    private readonly BehaviorSubject<GraphicQualityConfig> _graphicQualitySubject;

    public Config(IPreferences preferences)
    {
        // Must come first, because the reads below that fill the subjects go through this field.
        this.preferences = preferences;
        _clockVisibleSubject = new(IsClockVisible());
        _batteryVisibleSubject = new(IsBatteryVisible());
        _bgmVolumeSubject = new(GetVolume(KEY_CONFIG_BGM_VOLUME));
        _seVolumeSubject = new(GetVolume(KEY_CONFIG_SE_VOLUME));
        _battleTimeScaleSubject = new(BattleTimeScale.Normal);
        _frameRateSubject = new(FrameRate);
        _graphicQualitySubject = new(GraphicQuality);
    }

    public enum BattleTimeScale
    {
        Normal,
        Double,
    }

    /// <summary>
    /// Stored by number, from 0 for Low to 3 for Highest, so a value inserted before others would
    /// change what stored choices mean.
    /// </summary>
    public enum GraphicQualityConfig
    {
        Low,
        Middle,
        High,
        Highest,
    }

    /// <summary>The exhibition modes play a ready-made account, and <see cref="VEXA"/> also locks some controls.</summary>
    public enum VexaMode
    {
        PRODUCT,
        VEXA,
        VEXA_UNLOCK,
    }

    public Observable<bool> ClockVisibleObservable => _clockVisibleSubject;

    public Observable<bool> BatteryVisibleObservable => _batteryVisibleSubject;

    public Observable<int> BgmVolumeObservable => _bgmVolumeSubject;

    public Observable<int> SeVolumeObservable => _seVolumeSubject;

    /// <summary>Starts at normal speed, whatever is stored.</summary>
    public Observable<BattleTimeScale> BattleTimeScaleObservable => _battleTimeScaleSubject;

    public Observable<FrameRate> FrameRateObservable => _frameRateSubject;

    public Observable<GraphicQualityConfig> GraphicQualityObservable => _graphicQualitySubject;

    public FrameRate FrameRate
    {
        // The var pattern only names the number, so that it can be checked and then used; a rate
        // that FrameRate does not accept, or none at all, gives 30.
        get => FrameRate.FromConfig(
            preferences.GetInt(KEY_CONFIG_FRAME_RATE, DEFAULT_FRAME_RATE) is var stored && FrameRate.IsValidInConfig(stored)
                ? stored
                : DEFAULT_FRAME_RATE);
        set => Publish(KEY_CONFIG_FRAME_RATE, value.ValueForConfig(), _frameRateSubject, value);
    }

    public GraphicQualityConfig GraphicQuality
    {
        get => GetEnum(KEY_CONFIG_GRAPHIC_QUALITY, DefaultGraphicQuality());
        set => Publish(KEY_CONFIG_GRAPHIC_QUALITY, (int)value, _graphicQualitySubject, value);
    }

    public bool IsBattleSkip
    {
        get => GetBool(KEY_CONFIG_BATTLE_SKIP, false);
        set => SetBool(KEY_CONFIG_BATTLE_SKIP, value);
    }

    /// <summary>Whether the account that this device plays has been told that its arena is open.</summary>
    public bool ShowArenaEnableMessage
    {
        get
        {
            var player = preferences.GetInt(PlayerManager.PLAYER_ID);
            // The hand-over comes before the read, so that the read under the account's own key
            // already sees its result.
            preferences.HandToAccount(KEY_SHOW_ARENA_ENABLE_MESSAGE, player);
            return GetBool(PreferencesHelper.OfAccount(KEY_SHOW_ARENA_ENABLE_MESSAGE, player), false);
        }

        set => SetBool(PreferencesHelper.OfAccount(KEY_SHOW_ARENA_ENABLE_MESSAGE, preferences.GetInt(PlayerManager.PLAYER_ID)), value);
    }

    /// <summary>The level last cleared, by floor code. Each read makes a new map, which changes nothing until it is set back.</summary>
    public Dictionary<int, int> DungeonFloorLevel
    {
        // One negative level discards the whole map: floor 1 at level 3 and floor 2 at level -1
        // read as empty. A missing record reads as empty too.
        get => preferences.GetRecord<Dictionary<int, int>>(KEY_DUNGEON_FLOOR_LEVEL) is { } stored && stored.Values.All(level => level >= 0)
            ? stored
            : [];
        set => preferences.SetRecord(KEY_DUNGEON_FLOOR_LEVEL, value);
    }

    /// <summary>
    /// An account's presets, with null for an empty slot; they name its characters, so each account keeps its own. Each read makes
    /// a new list, which changes nothing until it is set back.
    /// </summary>
    public List<PresetPartyApiData?> PartyPresetOf(int playerId)
    {
        // Only the account that this device now plays gets the hand-over; for another id, just
        // what is stored under its own key counts.
        if (preferences.GetInt(PlayerManager.PLAYER_ID) == playerId)
        {
            preferences.HandToAccount(KEY_PARTY_PRESET, playerId);
        }

        var stored = preferences.GetRecord<List<PresetPartyApiData?>>(PreferencesHelper.OfAccount(KEY_PARTY_PRESET, playerId));
        // A preset that is not whole turns into an empty slot instead of being dropped, so that
        // those after it keep their positions.
        return WithEveryPresetSlot((stored ?? []).Select(preset => IsWhole(preset) ? preset : null));
    }

    public void SetPartyPreset(int playerId, List<PresetPartyApiData?> presets) =>
        preferences.SetRecord(PreferencesHelper.OfAccount(KEY_PARTY_PRESET, playerId), presets);

    public static GraphicQualityConfig DefaultGraphicQuality() => GraphicQualityConfig.High;

    public bool IsClockVisible() => GetBool(KEY_CONFIG_CLOCK_VISIBLE, false);

    public void SetClockVisible(bool visible) => Publish(KEY_CONFIG_CLOCK_VISIBLE, visible ? 1 : 0, _clockVisibleSubject, visible);

    public bool IsBatteryVisible() => GetBool(KEY_CONFIG_BATTERY_VISIBLE, false);

    public void SetBatteryVisible(bool visible) => Publish(KEY_CONFIG_BATTERY_VISIBLE, visible ? 1 : 0, _batteryVisibleSubject, visible);

    /// <summary>
    /// The volume is not checked here and has to lie between 0 and MAX_VOLUME: 11 would reach the
    /// subscribers, but read as 7 at the next start.
    /// </summary>
    public void SetBgmVolume(int volume) => Publish(KEY_CONFIG_BGM_VOLUME, volume, _bgmVolumeSubject, volume);

    public void SetSeVolume(int volume) => Publish(KEY_CONFIG_SE_VOLUME, volume, _seVolumeSubject, volume);

    /// <summary>
    /// Reads the stored speed, which can differ from the stream's until SetBattleTimeScale is first
    /// called.
    /// </summary>
    public BattleTimeScale GetBattleTimeScale() => GetEnum(KEY_CONFIG_BATTLE_TIMESCALE, BattleTimeScale.Normal);

    public void SetBattleTimeScale(BattleTimeScale scale) =>
        Publish(KEY_CONFIG_BATTLE_TIMESCALE, (int)scale, _battleTimeScaleSubject, scale);

    public VexaMode GetVexaMode() => GetEnum(KEY_CONFIG_VEXA_MODE, VexaMode.PRODUCT);

    public void SetVexaMode(VexaMode mode) => preferences.Set(KEY_CONFIG_VEXA_MODE, (int)mode);

    /// <summary>Whether the game plays against a server rather than the offline mock.</summary>
    public bool IsServerConnect() => GetBool(KEY_CONFIG_SERVER_CONNECT, true);

    /// <summary>
    /// Only stores the choice: GameController reads it in its constructor, and the client in use
    /// stays until something sets ApiClient.
    /// </summary>
    public void SetServerConnect(bool connect) => SetBool(KEY_CONFIG_SERVER_CONNECT, connect);

    /// <summary>
    /// The -1 marks a missing value; like any number but 0 and 1 it gives the default, so a stored
    /// 2 counts as not set.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => preferences.GetInt(key, -1) switch
    {
        0 => false,
        1 => true,
        _ => defaultValue,
    };

    public void SetBool(string key, bool value) => preferences.Set(key, value ? 1 : 0);

    internal static List<T?> WithEveryPresetSlot<T>(IEnumerable<T?> presets)
        where T : class
    {
        List<T?> slots = [.. presets];
        // Three presets get seven empty slots; twelve stay twelve, as int.Max keeps the array
        // length from going below 0.
        slots.AddRange(new T?[int.Max(PARTY_PRESET_SLOTS - slots.Count, 0)]);
        return slots;
    }

    /// <summary>
    /// Lists read from storage can hold nulls whatever their types say, so the members are checked
    /// before use. The units must match the number of formation positions; an empty list of
    /// characters passes.
    /// </summary>
    private static bool IsWhole(PresetPartyApiData? preset) =>
        preset is { units: { } units, characters: { } characters }
        && units.Count == Formation.AllPositions.Count
        && characters.TrueForAll(character => character is { abilityFlags: not null, equipmentIds: not null, sigilIds: not null });

    /// <summary>
    /// Asking for -1 tells a missing volume from a stored 0, which is valid; anything outside 0 to
    /// 10 gives 7.
    /// </summary>
    private int GetVolume(string key) => preferences.GetInt(key, -1) is var volume and >= 0 and <= MAX_VOLUME ? volume : DEFAULT_VOLUME;

    /// <summary>
    /// Enum.IsDefined rejects numbers without a name: for the graphic quality, a stored 7 reads as
    /// High. A missing value arrives as -1, and so takes the default as long as the enumeration
    /// does not define -1.
    /// </summary>
    private T GetEnum<T>(string key, T defaultValue)
        where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), preferences.GetInt(key, -1)) is var stored && Enum.IsDefined(stored) ? stored : defaultValue;

    /// <summary>The stored value as it is, even one that the enumeration does not name; the default only when nothing is stored.</summary>
    private T GetKept<T>(string key, T defaultValue)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), preferences.GetInt(key, (int)(object)defaultValue));

    private void Publish<T>(string key, int stored, BehaviorSubject<T> subject, T value)
    {
        // Stored before it is published, so that a subscriber that reads the setting back finds
        // the new value. OnNext calls the subscribers before the setter returns.
        preferences.Set(key, stored);
        subject.OnNext(value);
    }
}
