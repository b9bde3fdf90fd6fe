using System.Diagnostics;
using Tavren.Dev.Measuring;
using Tavren.Playtesting;

namespace Tavren.Dev.Screens;

/// <summary>Times cold starts on an empty data folder, and then the frames of the home screen.</summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    private const double FirstFrameLimit = 1500;

    public string Name => "launch";

    public void Run(Report report)
    {
        var starts = Enumerable.Range(0, report.Size(5, 1)).Select(_ => TimeFirstFrame()).Order().ToList();
        var median = starts[starts.Count / 2];
        report.Figure("first_frame_ms", double.Round(median));
        if (median > FirstFrameLimit)
        {
            report.Fail($"The first frame took more than {FirstFrameLimit} ms.");
        }

        report.Figure("home_frame_ms", TimeHomeFrame(report.Size(90, 10)));
    }

    private static double TimeFirstFrame()
    {
        var dataHome = Directory.CreateTempSubdirectory("tavren");
        try
        {
            var start = new ProcessStartInfo("dotnet", [typeof(LaunchBenchmark).Assembly.Location, FirstFrameCommand.CommandName])
            {
                RedirectStandardOutput = true,
                Environment = { ["XDG_DATA_HOME"] = dataHome.FullName, ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
            };
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(start)!;
            var (line, elapsed) = (game.StandardOutput.ReadLine(), clock.Elapsed);
            game.WaitForExit();
            return line is null ? throw new InvalidOperationException("The game did not start.") : elapsed.TotalMilliseconds;
        }
        finally
        {
            dataHome.Delete(recursive: true);
        }
    }

    private static double TimeHomeFrame(int frames)
    {
        using var game = Playtest.AtHome();
        game.Capture();
        game.DrawsEveryFrame = true;
        game.Step(frames / 3);
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            game.Host.Gpu.Gl.Finish();
        }

        return clock.Elapsed.TotalMilliseconds / frames;
    }
}
