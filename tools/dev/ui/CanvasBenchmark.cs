/*
 * Times the controls page in a headless game, in an order that matters: the first frame is taken
 * cold, an untimed round follows, and only then come the steady figures. Milliseconds averages a
 * repeated step, and Draw is the step for the drawn frames.
 */
using System.Diagnostics;
using Tavren.App;
using Tavren.Dev.Measuring;
using Tavren.Engine;

namespace Tavren.Dev.UI;

/// <summary>What the controls page costs at 1280x720: to show first, to lay out, to draw still and to draw while scrolling.</summary>
internal sealed class CanvasBenchmark : IBenchmark
{
    public string Name => "canvas";

    public void Run(Report report)
    {
        var frames = report.Size(full: 300, brief: 30);
        using var game = new HeadlessGame();
        Wiring.Install(game.Game);
        game.Capture();
        game.Open("Controls");
        report.Figure("canvas first frame ms", Milliseconds(1, Draw));

        Milliseconds(frames, Draw);
        report.Figure("canvas undrawn frame ms", Milliseconds(frames * 10, () => game.Step()));
        report.Figure("canvas still frame ms", Milliseconds(frames, Draw));
        // Read before the scrolling starts, so the counts belong to the page at rest.
        var (calls, triangles) = game.Game.Service<CanvasRenderer>().LastCost;
        report.Figure("canvas draw calls", calls);
        report.Figure("canvas triangles", triangles);

        var list = game.Find("scroller/Viewport").Require<ScrollArea>();
        report.Figure("canvas scrolling frame ms", Milliseconds(frames, () =>
        {
            list.Distance += 40;
            Draw();
        }));

        void Draw()
        {
            game.Game.RunFrame(game.FrameSeconds, draw: true);
            // Finish blocks until the GPU has carried out its commands, so their cost falls inside
            // the measured time.
            game.Host.Gpu.Gl.Finish();
        }
    }

    /// <summary>
    /// The mean for one step; times must be above zero, as it divides the total.
    /// </summary>
    private static double Milliseconds(int times, Action step)
    {
        var start = Stopwatch.GetTimestamp();
        for (var time = 0; time < times; time++)
        {
            step();
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / times;
    }
}
