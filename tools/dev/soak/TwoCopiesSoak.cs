using System.Diagnostics;
using System.Text;
using static System.StringComparison;
using Tavren.App;
using Tavren.Dev.Measuring;
using Tavren.Playtesting;
using Tavren.Services;

namespace Tavren.Dev.Soak;

/// <summary>
/// Starts the real game twice on one data folder, on a display in memory: the second copy must refuse and write nothing, and once
/// the first has been killed the account must be found as it was.
/// </summary>
internal sealed class TwoCopiesSoak : ISoak
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public string Name => "two-copies";

    public void Run(Report report)
    {
        if (!OperatingSystem.IsLinux() || !IsInstalled("Xvfb") || !IsInstalled("xdotool"))
        {
            report.Figure("two_copies", "not run: it needs Linux, Xvfb and xdotool");
            return;
        }

        var dataHome = Directory.CreateTempSubdirectory("tavren");
        try
        {
            using var game = Playtest.AtHome();
            var held = PlayerSummary.Of(GameController.Instance.PlayerManager.PlayerData);
            Directory.CreateSymbolicLink(Path.Combine(dataHome.FullName, "Tavren"), game.Host.DataFolder);
            using var again = game.Restart();
            var files = Listing(game.Host.DataFolder);

            using (var display = new Display())
            using (var first = Copy.Start(dataHome.FullName, display.Name))
            {
                Await(() => display.HasWindow("Tavren") || first.HasExited, "the first copy's window");
                Await(
                    () => first.HasExited || Written(game.Host.DataFolder, files).Exists(name => name.StartsWith("server.db", Ordinal)),
                    "the first copy's server");
                // The second copy says why in a message box, which waits for the player, and exits once it is closed.
                using var second = Copy.Start(dataHome.FullName, display.Name);
                Await(() => second.Errors.Contains("another copy") || second.HasExited, "the second copy's refusal");
                second.Kill();
                if (!second.Errors.Contains("another copy") || first.HasExited)
                {
                    var state = first.HasExited ? "gone" : "running";
                    report.Fail($"a second copy of the game on one data folder said \"{second.Errors}\", and the first is {state}");
                }

                first.Kill();
            }

            var (written, found) = (Written(game.Host.DataFolder, files), new List<string>());
            again.GoHome();
            found.AddRange(PlayerSummary.Of(GameController.Instance.PlayerManager.PlayerData));
            foreach (var difference in PlayerSummary.Differences(held, found))
            {
                report.Fail($"after two copies on one data folder the account is not as it was: {difference}");
            }

            report.Figure("two_copies", $"the second refused; files the first wrote before it was killed: {string.Join(", ", written)}");
        }
        finally
        {
            dataHome.Delete(recursive: true);
        }
    }

    private static List<(string File, DateTime Written)> Listing(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(file => (file, File.GetLastWriteTimeUtc(file)))];

    /// <summary>The names of the files that are new or newer than in an earlier listing.</summary>
    private static List<string> Written(string folder, List<(string File, DateTime Written)> before) =>
        [.. Listing(folder).Except(before).Select(each => Path.GetRelativePath(folder, each.File)).Order(StringComparer.Ordinal)];

    private static bool IsInstalled(string program) =>
        (SystemEnvironment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>Another process runs on real time, so this is where the soak polls.</summary>
    private static void Await(Func<bool> condition, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (clock.Elapsed > Patience)
            {
                throw new TimeoutException($"Still waiting for {what}.");
            }
        }
    }

    /// <summary>An X server in memory.</summary>
    private sealed class Display : IDisposable
    {
        private static readonly string[] Options = ["-displayfd", "1", "-screen", "0", "1280x720x24", "-noreset"];

        private readonly Process server = Process.Start(new ProcessStartInfo("Xvfb", Options)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

        public Display()
        {
            server.BeginErrorReadLine();
            Name = $":{server.StandardOutput.ReadLine()}";
        }

        public string Name { get; }

        public bool HasWindow(string title)
        {
            var search = new ProcessStartInfo("xdotool", ["search", "--name", $"^{title}$"])
            {
                RedirectStandardOutput = true,
                Environment = { ["DISPLAY"] = Name },
            };
            using var tool = Process.Start(search)!;
            tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            return tool.ExitCode == 0;
        }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }

    /// <summary>The real executable, on a display and a data directory.</summary>
    private sealed class Copy : IDisposable
    {
        private readonly Process process;
        private readonly StringBuilder errors = new();

        private Copy(Process process)
        {
            this.process = process;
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

        public static Copy Start(string dataHome, string display)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location]) { RedirectStandardError = true };
            (start.Environment["XDG_DATA_HOME"], start.Environment["XDG_RUNTIME_DIR"]) = (dataHome, dataHome);
            (start.Environment["SDL_AUDIO_DRIVER"], start.Environment["DISPLAY"]) = ("dummy", display);
            start.Environment.Remove("WAYLAND_DISPLAY");
            return new Copy(Process.Start(start)!);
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
}
