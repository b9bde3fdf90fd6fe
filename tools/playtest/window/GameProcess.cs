using System.Diagnostics;
using System.Text;
using Tavren.App;

namespace Tavren.Playtesting;

/// <summary>The real executable, running on a given display and data directory, with what it writes to its error stream.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder errors = new();

    /// <param name="display">The X display, or none for a game that must not open a window.</param>
    public GameProcess(string dataHome, string? display)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location]) { RedirectStandardError = true };
        (start.Environment["XDG_DATA_HOME"], start.Environment["XDG_RUNTIME_DIR"]) = (dataHome, dataHome);
        (start.Environment["SDL_AUDIO_DRIVER"], start.Environment["DISPLAY"]) = ("dummy", display);
        start.Environment.Remove("WAYLAND_DISPLAY");
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.AppendLine(line.Data);
            }
        };
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    /// <summary>What the game has written to its error stream so far.</summary>
    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString().Trim();
            }
        }
    }

    public (int Code, string Errors) AwaitExit()
    {
        if (!process.WaitForExit(VirtualDisplay.Patience))
        {
            throw new TimeoutException("The game did not exit.");
        }

        // The wait without a limit lets the error stream's last lines arrive.
        process.WaitForExit();
        return (process.ExitCode, Errors);
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
    }
}
