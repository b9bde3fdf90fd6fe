using System.Diagnostics.CodeAnalysis;
using R3;
using Tavren.Missions;

namespace Tavren.Services;

/// <summary>
/// The one object that outlives every scene: settings, sound, the server client, the player, the masters and the flags that screens
/// follow. The game reaches it through <see cref="Instance"/>; a test or a tool may make its own.
/// </summary>
public sealed partial class GameController : IApiClientOwner
{
    private const string HOME_BACKGROUND = "HomeBackground";

    private static volatile GameController? mInstance;

    private readonly ReactiveProperty<bool> _isLoadingProperty = new(false);
    private readonly ReactiveProperty<bool> _isConnectingProperty = new(false);
    private readonly ReactiveProperty<string> _debugLogProperty = new("");
    private readonly ReactiveProperty<string?> _toastProperty = new(null);
    private readonly ReactiveProperty<bool> _debugLogVisibleProperty = new(false);
    private readonly ReactiveProperty<bool> _visibleBottomNavigationProperty = new(false);
    private readonly ReactiveProperty<bool> _unloadSceneProperty = new(false);
    private readonly ReactiveProperty<int> _characterReleaseProperty = new(0);
    private readonly ReactiveProperty<bool> _arenaEnableProperty = new(false);
    private readonly SynchronizationContext? mainContext = SynchronizationContext.Current;
    private readonly int mainThreadId = SystemEnvironment.CurrentManagedThreadId;

    public GameController(Platform platform)
    {
        Platform = platform;
        platform.Display.SceneLoaded.Subscribe(OnSceneLoaded);
        Config = new Config(platform.Preferences);
        Config.FrameRateObservable.Subscribe(platform.Display.SetFrameRate);
        Config.GraphicQualityObservable.Select(ToQualityLevel).Subscribe(platform.Display.SetQualityLevel);
        SoundManager = new SoundManager(platform.Audio, Config.BgmVolumeObservable, Config.SeVolumeObservable);
        ApiClient = CreateApiClient(online: Config.IsServerConnect());
        MissionProgressEventBus = new MissionProgressEventBus([new MissionProgressApplyableEventHandler(this)]);
    }

    /// <summary>The engine's quality levels that the settings choose among.</summary>
    public enum QualityLevel
    {
        Low = 1,
        Middle = 2,
        VeryHigh = 4,
    }

    public static GameController Instance => mInstance ?? throw new InvalidOperationException("GameController uninitialized.");

    public Platform Platform { get; }

    public Config Config { get; }

    public SoundManager SoundManager { get; }

    /// <summary>Chosen by the setting at start-up; after that only the title menu replaces it.</summary>
    public IApiClient ApiClient { get; set; }

    public IMissionProgressEventBus MissionProgressEventBus { get; }

    /// <summary>A sender calls <c>OnNext</c>, so that a message can repeat; its receiver resets the value, and then acts.</summary>
    public ReactiveProperty<EventMessage> MessageBus { get; } = new(EventMessage.None);

    /// <summary>The step that the tutorial has reached since the game started.</summary>
    public int TutorialState { get; set; }

    public ReadOnlyReactiveProperty<bool> IsLoadingProperty => _isLoadingProperty;

    /// <summary>One flag and not a count: the first of several calls to finish lowers it.</summary>
    public ReadOnlyReactiveProperty<bool> IsConnectingProperty => _isConnectingProperty;

    public ReadOnlyReactiveProperty<string> DebugLogProperty => _debugLogProperty;

    public ReadOnlyReactiveProperty<string?> ToastProperty => _toastProperty;

    public ReadOnlyReactiveProperty<bool> DebugLogVisibleProperty => _debugLogVisibleProperty;

    public ReadOnlyReactiveProperty<bool> VisibleBottomNavigationProperty => _visibleBottomNavigationProperty;

    /// <summary>Publishes true on every scene load.</summary>
    public ReadOnlyReactiveProperty<bool> UnloadSceneProperty => _unloadSceneProperty;

    /// <summary>The code of the character just unlocked, or 0.</summary>
    public ReadOnlyReactiveProperty<int> CharacterReleaseProperty => _characterReleaseProperty;

    public ReadOnlyReactiveProperty<bool> ArenaEnableProperty => _arenaEnableProperty;

    /// <summary>The server's time at authentication, in the device's time zone.</summary>
    public DateTime AuthServerTime { get; set; }

    /// <summary>The device's time at that same moment.</summary>
    public DateTime AuthDeviceTime { get; set; }

    public DateTime NowServerTime => AuthServerTime + (Platform.Clock.Now.DateTime - AuthDeviceTime);

    /// <summary>
    /// How far the server's clock is ahead of UTC. Unknown from a server that does not say, whose days are taken to turn with the
    /// device's.
    /// </summary>
    public TimeSpan? AuthServerOffset { get; set; }

    /// <summary>
    /// The server's clock as it reads where the server stands, by which it turns its days and months; as it reads here, for a server
    /// that does not say.
    /// </summary>
    public DateTimeOffset ServerNow
    {
        get
        {
            var device = Platform.Clock.Now.Offset;
            var now = new DateTimeOffset(DateTime.SpecifyKind(NowServerTime, DateTimeKind.Unspecified), device);
            return now.ToOffset(AuthServerOffset ?? device);
        }
    }

    /// <summary>The date on the server's clock, by which it turns its daily and monthly missions.</summary>
    public DateOnly ServerToday => DateOnly.FromDateTime(ServerNow.DateTime);

    /// <summary>Makes the instance, on the platform that is installed.</summary>
    public static void Initialize() =>
        mInstance = IsInitialized()
            ? throw new InvalidOperationException("GameController has already been initialized.")
            : new GameController(Platform.Current);

    public static bool IsInitialized() => mInstance is not null;

    public static bool TryGetInstance([NotNullWhen(true)] out GameController? result) => (result = mInstance) is not null;

    /// <summary>A client that has not authenticated yet: of the environment's server, or the offline mock.</summary>
    public IApiClient CreateApiClient(bool online) => online ? new ApiClient(this, Platform.Server) : new ApiClientMock(this);

    public void SetConnecting(bool connecting) => _isConnectingProperty.Value = connecting;

    public IDisposable BeginConnecting() => Raise(_isConnectingProperty);

    public IDisposable BeginLoading() => Raise(_isLoadingProperty);

    public void SetDebugLog(string log) => _debugLogProperty.Value = log;

    public void SetToast(string message) => _toastProperty.OnNext(message);

    public void ToggleDebugLog() => _debugLogVisibleProperty.Change(visible => !visible);

    public void SetVisibleBottomNavigation(bool visible) => _visibleBottomNavigationProperty.Value = visible;

    public void SetVisibleHomeBackground(bool visible) => Platform.Display.SetActive(HOME_BACKGROUND, visible);

    public void SetReleaseCharacter(int code) => _characterReleaseProperty.OnNext(code);

    public void SetArenaEnable(bool value) => _arenaEnableProperty.OnNext(value);

    internal static void Forget() => mInstance = null;

    internal void OnMainThread(Action action)
    {
        if (mainContext is null || mainThreadId == SystemEnvironment.CurrentManagedThreadId)
        {
            action();
        }
        else
        {
            mainContext.Post(_ => action(), null);
        }
    }

    private static IDisposable Raise(ReactiveProperty<bool> flag)
    {
        flag.Value = true;
        return DisposeScope.Begin(() => flag.Value = false);
    }

    private static QualityLevel ToQualityLevel(Config.GraphicQualityConfig quality) => quality switch
    {
        Config.GraphicQualityConfig.Highest => QualityLevel.VeryHigh,
        Config.GraphicQualityConfig.Low => QualityLevel.Low,
        _ => QualityLevel.Middle,
    };

    private void OnSceneLoaded((string Name, string Mode) scene)
    {
        Platform.Diagnostics.Log($"SceneLoaded:nextScene.name={scene.Name}, mode={scene.Mode}");
        _unloadSceneProperty.OnNext(true);
    }
}
