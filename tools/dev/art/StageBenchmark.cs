/*
 * Measures what the battle stage costs to draw, update and load. Run opens the scene that Build
 * sets up, times it at each render quality, then measures triangles, update time and allocations
 * at the usual quality. Last it switches between the stage and an empty scene to see whether GL
 * objects pile up. The order matters: the earlier measurements need the stage open, and the count
 * of objects starts from the empty scene.
 */
using Tavren.Dev.Measuring;
using Tavren.Engine;
using Tavren.Engine.Figures;

namespace Tavren.Dev.Art;

/// <summary>Six figures and 200 particles on the forest battle ground, at 1280x720 and each quality level.</summary>
internal sealed class StageBenchmark : IBenchmark
{
    private const string SceneName = "Stage";
    private const int Particles = 200;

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
            // Turns milliseconds a frame into frames a second: a median of 4 ms reports 250.
            report.Figure($"stage frames a second, {quality}", 1000 / FrameTiming.MedianMilliseconds(game, frames));
        }

        // The figures that follow are taken at the quality the game started with, not at the last
        // one of the loop.
        rendering.Quality = usual;
        report.Figure("stage particles", Scenes.Components<ParticleSystem>().Sum(system => system.Count));
        report.Figure("stage triangles a frame, outlines included", FrameTiming.Triangles(game));
        // A 95th percentile needs more samples than a median: 120 frames become 600, of which 30
        // lie above it.
        var (own, bytes) = FrameTiming.Own(game, frames * 5);
        report.Figure("stage update and submission, 95th percentile ms", own);
        report.Figure("stage bytes allocated a frame", bytes);

        game.Open("Empty");
        // The stage has been open once by now, so whatever a first load keeps for good is already
        // in this count.
        var (objects, loads) = (Gpu.Current.LiveObjects, report.Size(100, 3));
        for (var load = 0; load < loads; load++)
        {
            game.Open(SceneName);
            game.Step();
            game.Open("Empty");
        }

        report.Figure($"stage GL objects gained in {loads} loads", Gpu.Current.LiveObjects - objects);
        // The count must return exactly to where it began; a drop fails as well as a gain.
        if (Gpu.Current.LiveObjects != objects)
        {
            report.Fail("loading and unloading the stage leaks GL objects");
        }
    }

    private static void Build()
    {
        var effects = new ScreenEffects { Bloom = new(), Blur = 1, DepthOfField = new() { Focus = 30 }, Vignette = new() { Intensity = 0.2f } };
        var camera = new SceneObject("Camera").Add(new Camera { Effects = effects });
        Figure.Create("stages/forest_battle").Model.View!.ApplyTo(camera);
        Lineup.Teams();
        // A single burst with a long life keeps the number of particles steady, so that the
        // measured frames carry the same load.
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
}
