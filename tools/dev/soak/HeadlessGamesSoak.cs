using System.Diagnostics;
using Tavren.Dev.Measuring;
using Tavren.Engine;
using Tavren.Engine.Figures;

namespace Tavren.Dev.Soak;

/// <summary>
/// Makes, draws with and disposes thousands of headless games in one process, as a test project or the shots do: each opens its own
/// window and context, and the graphics driver beneath them must stay whole.
/// </summary>
internal sealed class HeadlessGamesSoak : ISoak
{
    public string Name => "headless";

    public void Run(Report report)
    {
        var games = report.Size(full: 3000, brief: 200);
        var clock = Stopwatch.StartNew();
        var unloads = 0;
        for (var index = 0; index < games; index++)
        {
            // Where the driver's libraries show while a game draws, they must still be there once it is gone.
            var wasLoaded = Play(index);
            unloads += wasLoaded && !IsDriverLoaded() ? 1 : 0;
        }

        report.Figure("headless_games", games);
        report.Figure("headless_games_per_second", games / clock.Elapsed.TotalSeconds);
        report.Within("headless_driver_unloads", unloads, 0);

        bool Play(int index)
        {
            using var game = new HeadlessGame();
            game.Host.PixelSize = (64, 64);
            var colour = Color.Hex(0x102030 + index % 200);
            game.Game.AddDrawPass(1, gpu => gpu.Clear(colour));
            // Every tenth draws a face as a login does, through the same portrait service.
            if (index % 10 == 0)
            {
                game.Game.Service<Portraits>().Picture("110002", "face");
            }

            if (game.Capture()[32, 32].ToString() != colour.ToString())
            {
                report.Fail($"headless game {index + 1} of {games} drew the wrong colour");
            }

            return IsDriverLoaded();
        }
    }

    /// <summary>Whether the process holds the offscreen driver's libraries; false where the system cannot tell.</summary>
    private static bool IsDriverLoaded() => OperatingSystem.IsLinux() && File.ReadAllText("/proc/self/maps").Contains("libEGL");
}
