namespace Tavren.Services;

/// <summary>All that the services need of the machine and the screen. The game makes one of the engine, and a test one of memory.</summary>
public sealed record Platform
{
    private static volatile Platform? installed;

    public static Platform Current => installed ?? throw new InvalidOperationException("No platform is installed.");

    public required IPreferences Preferences { get; init; }

    public required IAudio Audio { get; init; }

    public required IDevice Device { get; init; }

    public required IClock Clock { get; init; }

    public required IDialogs Dialogs { get; init; }

    public required IDiagnostics Diagnostics { get; init; }

    public required IDisplay Display { get; init; }

    public required AppSettings Settings { get; init; }

    public required Environment Environment { get; init; }

    /// <summary>Carries requests to the environment's server. It stays its maker's to dispose.</summary>
    public required HttpMessageHandler Server { get; init; }

    internal static Platform? Installed => installed;

    /// <summary>Makes this the current platform. Ending the scope also forgets the controller and the debug log.</summary>
    public IDisposable Install()
    {
        installed = installed is null ? this : throw new InvalidOperationException("A platform is already installed.");
        return DisposeScope.Begin(() =>
        {
            GameController.Forget();
            DebugUtil.Clear();
            installed = null;
        });
    }
}
