/*
 * Stands in for the engine by holding its state in plain lists, dictionaries and properties, so
 * that a test can set up what the services read and look at what they did. ToPlatform names this
 * one object for each engine service, and installing the result makes it the current platform.
 * Nothing sounds, draws or waits: an effect ends inside the call that starts it, and a delay moves
 * the clock on.
 */
using R3;

namespace Tavren.Services;

/// <summary>A platform without an engine, for tests and tools: it keeps what it is told, and a delay passes at once.</summary>
public sealed class MemoryPlatform : IPreferences, IAudio, IDevice, IClock, IDialogs, IDiagnostics, IDisplay
{
    /// <summary>
    /// Held while an entry joins Dialogs, Logged or Reported, because log and report lines may come
    /// from any thread.
    /// </summary>
    private readonly Lock gate = new();

    /// <summary>
    /// Ints, floats and strings share these keys, so setting a key again with another type replaces
    /// the old value.
    /// </summary>
    public Dictionary<string, object> Stored { get; } = [];

    public float MusicVolume { get; set; }

    public float EffectVolume { get; set; }

    /// <summary>The path of every piece of music and every effect started.</summary>
    public List<string> Played { get; } = [];

    /// <summary>
    /// Null before the first music and again after StopMusic, while Played keeps the path.
    /// </summary>
    public string? Music { get; private set; }

    public string Id { get; init; } = "memory-device";

    public string Name => "Memory";

    public string Model => "No model";

    public string OperatingSystem => "No system";

    public List<string> Opened { get; } = [];

    public DateTimeOffset Now { get; set; } = new(2026, 4, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>What every delay waits for, should a test want to look at the game in the middle of one.</summary>
    public Task DelayEnd { get; set; } = Task.CompletedTask;

    public List<ShownDialog> Dialogs { get; } = [];

    public List<string> Logged { get; } = [];

    public List<string> Reported { get; } = [];

    /// <summary>
    /// A test pushes a scene load in here. A late subscriber gets no earlier loads, as a Subject
    /// replays nothing.
    /// </summary>
    public Subject<(string Name, string Mode)> SceneLoads { get; } = new();

    public FrameRate FrameRate { get; private set; }

    public GameController.QualityLevel QualityLevel { get; private set; }

    public Dictionary<string, bool> ActiveObjects { get; } = [];

    Observable<(string Name, string Mode)> IDisplay.SceneLoaded => SceneLoads;

    /// <summary>
    /// Initializers run in the order written, so settings is filled in before Environment takes it,
    /// and both share one object.
    /// </summary>
    public Platform ToPlatform(HttpMessageHandler server, AppSettings? settings = null) => new()
    {
        Preferences = this,
        Audio = this,
        Device = this,
        Clock = this,
        Dialogs = this,
        Diagnostics = this,
        Display = this,
        Settings = settings ??= new(),
        Environment = new(Environment.GetCurrent(), settings),
        Server = server,
    };

    /// <summary>
    /// The cast gives null for an absent key or another type, with no conversion: a stored 5f reads
    /// here as the fallback, not as 5.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => Stored.GetValueOrDefault(key) as int? ?? fallback;

    public float GetFloat(string key, float fallback = 0) => Stored.GetValueOrDefault(key) as float? ?? fallback;

    public string GetString(string key, string fallback = "") => Stored.GetValueOrDefault(key) as string ?? fallback;

    public void Set(string key, int value) => Stored[key] = value;

    public void Set(string key, float value) => Stored[key] = value;

    public void Set(string key, string value) => Stored[key] = value;

    void IPreferences.Clear() => Stored.Clear();

    void IAudio.PlayMusic(string path) => Played.Add(Music = path);

    /// <summary>
    /// The path is recorded before onEnd runs, so a callback that starts another effect leaves the
    /// two in order. Volume and delay are not kept.
    /// </summary>
    void IAudio.PlayEffect(string path, float volume, float delay, Action? onEnd)
    {
        Played.Add(path);
        onEnd?.Invoke();
    }

    void IAudio.StopMusic() => Music = null;

    bool IDevice.Open(string address)
    {
        Opened.Add(address);
        return true;
    }

    /// <summary>
    /// The clock moves at the call, even while DelayEnd is still pending. Two delays of 2 seconds
    /// started together therefore move Now by 4.
    /// </summary>
    Task IClock.Delay(TimeSpan time)
    {
        Now += time;
        return DelayEnd;
    }

    /// <summary>
    /// The callback is kept and not run; a test closes the dialog by invoking OnClosed on the
    /// entry.
    /// </summary>
    void IDialogs.ShowMessage(string title, string message, Action? onClosed) => Keep(Dialogs, new(title, message, null, onClosed));

    void IDialogs.ShowError(string title, string message, string report) => Keep(Dialogs, new(title, message, report, null));

    void IDiagnostics.Log(string text) => Keep(Logged, text);

    void IDiagnostics.AddReportLine(string line) => Keep(Reported, line);

    void IDisplay.SetFrameRate(FrameRate frameRate) => FrameRate = frameRate;

    void IDisplay.SetQualityLevel(GameController.QualityLevel level) => QualityLevel = level;

    void IDisplay.SetActive(string objectName, bool active) => ActiveObjects[objectName] = active;

    private void Keep<T>(List<T> list, T entry)
    {
        lock (gate)
        {
            list.Add(entry);
        }
    }

    /// <summary>A dialog that was asked for; only the error dialog has a report.</summary>
    public sealed record ShownDialog(string Title, string Message, string? Report, Action? OnClosed)
    {
        /// <summary>
        /// An error with an empty report still counts as one, since only null marks the plain
        /// dialog.
        /// </summary>
        public bool IsError => Report is not null;
    }
}
