using System.Diagnostics;
using Silk.NET.OpenGL;
using Tavren.Engine;

namespace Tavren.Dev.Measuring;

/// <summary>Times a headless game's frames: whole, with the rasteriser's work waited for, or our own part alone.</summary>
internal static class FrameTiming
{
    private const int WarmUpFrames = 30;

    /// <summary>One frame, stepped and drawn, until the GL has finished it.</summary>
    public static double Frame(HeadlessGame game)
    {
        var start = Stopwatch.GetTimestamp();
        game.Step();
        Gpu.Current.Gl.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The lengths of some frames, after a warm-up.</summary>
    public static double[] Frames(HeadlessGame game, int frames)
    {
        game.Step(WarmUpFrames);
        return [.. Enumerable.Range(0, frames).Select(_ => Frame(game))];
    }

    public static double MedianMilliseconds(HeadlessGame game, int frames) => Percentile(Frames(game, frames), 50);

    /// <summary>The time below which a share of the frames fall.</summary>
    public static double Percentile(IEnumerable<double> times, int percent)
    {
        var sorted = times.Order().ToList();
        return sorted[int.Min(sorted.Count - 1, sorted.Count * percent / 100)];
    }

    /// <summary>
    /// Our update and draw submission: the 95th percentile of frames whose draw calls the rasteriser skips, and what each frame
    /// allocates on the main thread.
    /// </summary>
    public static (double Milliseconds, long Bytes) Own(HeadlessGame game, int frames)
    {
        (double, long) own = default;
        WithoutRasterising(() =>
        {
            var times = Frames(game, frames);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(frames);
            var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
            own = (Percentile(times, 95), bytes);
        });
        return own;
    }

    /// <summary>
    /// Our own part of each frame, as in <see cref="Own"/>, stepped for as long as <paramref name="more"/> says of the count so far.
    /// None is left out for a warm-up, so first-time work shows.
    /// </summary>
    public static List<double> OwnFrames(HeadlessGame game, Func<int, bool> more)
    {
        var times = new List<double>();
        WithoutRasterising(() =>
        {
            while (more(times.Count))
            {
                times.Add(Frame(game));
            }
        });
        return times;
    }

    /// <summary>Every triangle that one frame sends down, counted by the GL itself, so that none is missed.</summary>
    public static long Triangles(HeadlessGame game)
    {
        var gl = Gpu.Current.Gl;
        var query = gl.GenQuery();
        gl.BeginQuery(QueryTarget.PrimitivesGenerated, query);
        game.Step();
        gl.EndQuery(QueryTarget.PrimitivesGenerated);
        gl.GetQueryObject(query, QueryObjectParameterName.Result, out long triangles);
        gl.DeleteQuery(query);
        return triangles;
    }

    /// <summary>The software rasteriser works inside our draw calls; made to depend on a query that saw nothing, it drops them.</summary>
    private static void WithoutRasterising(Action measure)
    {
        var gl = Gpu.Current.Gl;
        var query = gl.GenQuery();
        gl.BeginQuery(QueryTarget.SamplesPassed, query);
        gl.EndQuery(QueryTarget.SamplesPassed);
        gl.BeginConditionalRender(query, ConditionalRenderMode.Wait);
        measure();
        gl.EndConditionalRender();
        gl.DeleteQuery(query);
    }
}
