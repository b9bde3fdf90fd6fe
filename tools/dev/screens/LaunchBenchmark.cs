/*
 * Measures the game's start in child processes and its home screen in this process, and reports
 * the figures, most of them against limits. Each temporary folder serves one start while empty and
 * then further starts that reuse its contents. TimeFirstFrame runs this same assembly with the
 * first-frame command and takes the time up to its first line of output. A headless game at home
 * then gives the frame times, triangles and bytes per frame.
 */
using System.Diagnostics;
using Tavren.Dev.Measuring;
using Tavren.Playtesting;

namespace Tavren.Dev.Screens;

/// <summary>Times starts of the game, the first on empty folders and then again on the files it left, and then the frames of the home screen.</summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    private const double FirstRunLimit = 3000;
    private const double FirstFrameLimit = 1500;
    /// <summary>
    /// About 33.3 ms, the length of one frame at 30 a second.
    /// </summary>
    private const double FrameLimit = 1000.0 / 30;
    private const double OwnFrameLimit = 2;

    public string Name => "launch";

    public void Run(Report report)
    {
        var (firstRuns, laterRuns) = (new List<double>(), new List<double>());
        for (var install = 0; install < report.Size(3, 1); install++)
        {
            var folder = Directory.CreateTempSubdirectory("tavren");
            try
            {
                // Must come before the later runs, since the folder is empty only for this one.
                firstRuns.Add(TimeFirstFrame(folder.FullName));
                laterRuns.AddRange(Enumerable.Range(0, report.Size(3, 1)).Select(_ => TimeFirstFrame(folder.FullName)));
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }

        // The median keeps a single slow start from deciding the result.
        report.Within("first_run_first_frame_ms", double.Round(FrameTiming.Percentile(firstRuns, 50)), FirstRunLimit);
        report.Within("first_frame_ms", double.Round(FrameTiming.Percentile(laterRuns, 50)), FirstFrameLimit);

        using var game = Playtest.AtHome();
        game.Capture();
        game.DrawsEveryFrame = true;
        var frames = report.Size(300, 30);
        var times = FrameTiming.Frames(game, frames);
        report.Figure("home frame median ms", FrameTiming.Percentile(times, 50));
        report.Within("home_frame_ms", FrameTiming.Percentile(times, 95), FrameLimit);
        report.Figure("home triangles a frame, outlines included", FrameTiming.Triangles(game));
        var (own, bytes) = FrameTiming.Own(game, frames);
        report.Within("own_frame_ms", own, OwnFrameLimit);
        report.Within("idle_bytes_per_frame", bytes, 0);
    }

    /// <summary>Runs the game on a data folder, with its caches (ours and the GL's) there too, until the first screen is drawn.</summary>
    private static double TimeFirstFrame(string folder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(LaunchBenchmark).Assembly.Location, FirstFrameCommand.CommandName])
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["XDG_DATA_HOME"] = folder,
                ["XDG_CACHE_HOME"] = Path.Combine(folder, "cache"),
                ["SDL_VIDEO_DRIVER"] = "offscreen",
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
        // Started before the process, so that loading the runtime counts towards the launch.
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        // The tuple is evaluated from left to right: ReadLine blocks until the line arrives, and
        // only then is the clock read. Shutdown is therefore not counted.
        var (line, elapsed) = (game.StandardOutput.ReadLine(), clock.Elapsed);
        game.WaitForExit();
        // A null line means that the child closed its output without printing anything.
        return line is null ? throw new InvalidOperationException("The game did not start.") : elapsed.TotalMilliseconds;
    }
}
