using static System.StringComparison;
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
    public string Name => "two-copies";

    public void Run(Report report)
    {
        if (!VirtualDisplay.CanRun)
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

            using (var display = new VirtualDisplay())
            using (var first = new GameProcess(dataHome.FullName, display.Name))
            {
                VirtualDisplay.Await(() => display.HasWindow("Tavren") || first.HasExited, "the first copy's window");
                VirtualDisplay.Await(
                    () => first.HasExited || Written(game.Host.DataFolder, files).Exists(name => name.StartsWith("server.db", Ordinal)),
                    "the first copy's server");
                // The second copy says why in a message box, which waits for the player, and exits once it is closed.
                using var second = new GameProcess(dataHome.FullName, display.Name);
                VirtualDisplay.Await(() => second.Errors.Contains("another copy") || second.HasExited, "the second copy's refusal");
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
}
