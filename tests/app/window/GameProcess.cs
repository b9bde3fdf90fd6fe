/*
 * Launches the game with its data folder, display and audio set through environment variables, and
 * gathers its error output until it exits. Callers take the result from AwaitExit before
 * disposing, which kills the process.
 */
using System.Diagnostics;

namespace Tavren.App.Tests;

/// <summary>The real executable, running on a given display and data directory.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;

    public GameProcess(string dataHome, string? display)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location]) { RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = dataHome;
        start.Environment["XDG_RUNTIME_DIR"] = dataHome;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["DISPLAY"] = display;
        // If this were inherited, the game could open in a Wayland session instead of on the given
        // display.
        start.Environment.Remove("WAYLAND_DISPLAY");
        process = Process.Start(start)!;
        // Reading starts at once, so that a full pipe cannot keep the game from exiting.
        errors = process.StandardError.ReadToEndAsync();
    }

    public (int Code, string Errors) AwaitExit()
    {
        Assert.True(process.WaitForExit(VirtualDisplay.Patience), "The game did not exit.");
        return (process.ExitCode, errors.Result.Trim());
    }

    public void Dispose()
    {
        process.Kill();
        process.Dispose();
    }
}
