/*
 * Implements the services' device, clock, dialog, diagnostics and display interfaces on top of the
 * engine. Install is the way in: it loads the settings, derives the environment from them, and
 * registers one instance of this class under all five interfaces, beside the preferences, audio
 * and server handler. Calls then go to the engine, to the game's services or, for dialogs, to the
 * current stack of screens.
 */
using Lumo;
using R3;
using Tavren.Services;

namespace Tavren.UI;

/// <summary>Meets the services' platform with the engine and the stack of screens.</summary>
public sealed class EnginePlatform : IDevice, IClock, IDialogs, IDiagnostics, IDisplay
{
    private readonly Game game;
    private readonly CrashReporter reporter;

    private EnginePlatform(Game game) => (this.game, reporter) = (game, game.Service<CrashReporter>());

    string IDevice.Id => Device.Id;

    string IDevice.Name => Device.Name;

    string IDevice.Model => Device.Model;

    string IDevice.OperatingSystem => Device.OperatingSystem;

    DateTimeOffset IClock.Now => game.Host.Calendar.GetLocalNow();

    /// <summary>
    /// The mode is worked out when the event arrives: a scene that is the active one by then is
    /// reported as "Single", and one loaded beside the active scene as "Additive".
    /// </summary>
    Observable<(string Name, string Mode)> IDisplay.SceneLoaded =>
        Scenes.Loaded.Select(scene => (scene.Name, $"{(scene == Scenes.Active ? SceneLoadMode.Single : SceneLoadMode.Additive)}"));

    /// <summary>Installs the platform for as long as the game runs, with the settings of its data folder.</summary>
    /// <param name="connect">Makes what carries requests to an environment's server.</param>
    public static void Install(Game game, Func<Environment, HttpMessageHandler> connect)
    {
        // The order matters: the environment needs the settings, and both the preferences and the
        // server handler need the environment.
        var settings = AppSettings.Load(game.Host.DataFolder);
        var environment = new Environment(Environment.GetCurrent(), settings);
        var engine = new EnginePlatform(game);
        game.Own(new Platform
        {
            Preferences = game.Own(new StoredPreferences(game, environment)),
            Audio = new EngineAudio(),
            Device = engine,
            Clock = engine,
            Dialogs = engine,
            Diagnostics = engine,
            Display = engine,
            Settings = settings,
            Environment = environment,
            Server = game.Own(connect(environment)),
        }.Install());
    }

    bool IDevice.Open(string address) => Device.Open(address);

    Task IClock.Delay(TimeSpan time) => Wait.Seconds(time.TotalSeconds);

    void IDialogs.ShowMessage(string title, string message, Action? onClosed) =>
        Show(new UIDialogPresenter(title, message, isModal: false, onClosed), message);

    void IDialogs.ShowError(string title, string message, string report) =>
        Show(new UIErrorDialogPresenter(title, message, report), message);

    void IDiagnostics.Log(string text) => Log.Info(text);

    void IDiagnostics.AddReportLine(string line) => reporter.AddLine(line);

    /// <summary>
    /// A null limit means that the frame rate is not capped.
    /// </summary>
    void IDisplay.SetFrameRate(FrameRate frameRate) => game.FrameRateLimit = frameRate.IsLimited(out var limit) ? limit : null;

    // The middle level serves two settings; a scene's optimizers tell them apart.
    void IDisplay.SetQualityLevel(GameController.QualityLevel level) => game.Service<SceneRendering>().Quality = level switch
    {
        GameController.QualityLevel.Low => RenderQuality.Low,
        GameController.QualityLevel.Middle => RenderQuality.High,
        _ => RenderQuality.Highest,
    };

    /// <summary>
    /// Inactive objects are searched too, as otherwise a hidden one could not be switched on again.
    /// The first object of that name is taken, and if there is none nothing happens.
    /// </summary>
    void IDisplay.SetActive(string objectName, bool active) =>
        Scenes.Objects(includeInactive: true).FirstOrDefault(each => each.Name == objectName)?.IsActive = active;

    private static void Show(UIBase dialog, string message)
    {
        // A scene may have no stack of screens; the message then goes to the log as a warning.
        if (UIController.Find() is { } stack)
        {
            stack.AddFront(dialog);
        }
        else
        {
            Log.Warning($"This scene cannot show a dialog: {message}");
        }
    }
}
