using System.Diagnostics;
using Silk.NET.OpenGL;
using Tavren.Dev.Measuring;
using Tavren.Engine;
using Tavren.Engine.Figures;

namespace Tavren.Dev.Art;

/// <summary>Six figures and 200 particles on the forest battle ground, at 1280x720 and each quality level.</summary>
internal sealed class StageBenchmark : IBenchmark
{
    private const string SceneName = "Stage";
    private const int Particles = 200;
    private const int WarmUpFrames = 30;

    public string Name => "stage";

    public void Run(Report report)
    {
        using var game = new HeadlessGame { DrawsEveryFrame = true };
        game.Game.Catalogue.AddScene(SceneName, Build);
        game.Game.Catalogue.AddScene("Empty", () => { });
        game.Open(SceneName);
        var (rendering, frames) = (game.Game.Service<SceneRendering>(), report.Size(120, 10));
        var usual = rendering.Quality;
        foreach (var quality in Enum.GetValues<RenderQuality>())
        {
            rendering.Quality = quality;
            report.Figure($"stage frames a second, {quality}", 1000 / MedianMilliseconds(game, frames));
        }

        rendering.Quality = usual;
        report.Figure("stage particles", Scenes.Components<ParticleSystem>().Sum(system => system.Count));
        report.Figure("stage triangles a frame, outlines included", TrianglesDrawn(game));
        WithoutRasterising(() =>
        {
            report.Figure("stage update and submission, ms", MedianMilliseconds(game, frames * 5));
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(frames);
            report.Figure("stage bytes allocated a frame", (GC.GetAllocatedBytesForCurrentThread() - before) / frames);
        });

        game.Open("Empty");
        var (objects, loads) = (Gpu.Current.LiveObjects, report.Size(100, 3));
        for (var load = 0; load < loads; load++)
        {
            game.Open(SceneName);
            game.Step();
            game.Open("Empty");
        }

        report.Figure($"stage GL objects gained in {loads} loads", Gpu.Current.LiveObjects - objects);
        if (Gpu.Current.LiveObjects != objects)
        {
            report.Fail("loading and unloading the stage leaks GL objects");
        }
    }

    private static void Build()
    {
        var effects = new ScreenEffects { Bloom = new(), DepthOfField = new() { Focus = 30 }, Vignette = new() { Intensity = 0.2f } };
        var camera = new SceneObject("Camera").Add(new Camera { Effects = effects });
        Figure.Create("stages/forest_battle").Model.View!.ApplyTo(camera);
        Lineup.Teams();
        var sparks = new Emitter
        {
            Sprite = "Particle/mote",
            Burst = Particles,
            Life = 3600,
            Size = 0.3f,
            Shape = EmitterShape.Box,
            Area = new(4, 1, 4),
            Sway = 0.25f,
        };
        new SceneObject("Sparks", new ParticleSystem(new() { Emitters = [sparks] }), new ParticleRenderer()).At(0, 1, 0);
    }

    public static double MedianMilliseconds(HeadlessGame game, int frames)
    {
        game.Step(WarmUpFrames);
        var times = new double[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step();
            Gpu.Current.Gl.Finish();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times.Order().ElementAt(frames / 2);
    }

    /// <summary>Every triangle that one frame sends down, counted by the GL itself, so that none is missed.</summary>
    private static long TrianglesDrawn(HeadlessGame game)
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
