/*
 * Runs three graphics optimizers and the frame-rate meter in a HeadlessGame that each test opens
 * first. The optimizers share one settings object but write to different targets, so one test
 * drives them as a group through several levels, and state carries over between levels. The other
 * tests read the shipped rows and the meter's stream.
 */
using R3;
using Tavren.Engine;
using Tavren.Services;
using static Tavren.UI.GraphicOptimizeSettings;
using Quality = Tavren.Services.Config.GraphicQualityConfig;

namespace Tavren.UI.Tests;

public sealed class QualityTests
{
    [Fact]
    public void TheFirstRowOfALevelIsAppliedAndALevelWithoutOneChangesNothing()
    {
        using var game = new HeadlessGame();
        GraphicOptimizeSettings settings = new([
            new(Quality.Low) { ResolutionScale = 0.5f, AntiAlias = AntiAliasType.TemporalAA, Bloom = false, DepthOfField = false },
            new(Quality.Low) { ResolutionScale = 0.9f, AntiAlias = AntiAliasType.None },
            new(Quality.High) { ResolutionScale = 0.8f },
        ]);
        var (target, camera) = (new RenderTarget { Scale = 0.6f }, new Camera());
        var effects = new ScreenEffects { DepthOfField = new() };
        GraphicOptimizer[] optimizers =
            [new ResolutionOptimizer(target) { settings = settings }, new AntiAliasOptimizer(camera) { settings = settings },
                new PostProcessOptimizer(effects) { settings = settings }];

        // Middle has no row, so the 0.6 scale and the untouched camera and effects must survive.
        Array.ForEach(optimizers, optimizer => optimizer.optimize(Quality.Middle));
        Assert.Equal((0.6f, AntiAliasing.Multisample, true), (target.Scale, camera.AntiAliasing, effects.DepthOfField.Enabled));

        // Two rows claim Low, and 0.5 rather than 0.9 shows that the first wins. Bloom is null
        // here, and switching it off must leave it so.
        Array.ForEach(optimizers, optimizer => optimizer.optimize(Quality.Low));
        Assert.Equal((0.5f, AntiAliasing.Smooth, false, null), (target.Scale, camera.AntiAliasing, effects.DepthOfField.Enabled, effects.Bloom));

        // This row names only a scale, so the other values come from the row's defaults, not from
        // what Low left behind.
        Array.ForEach(optimizers, optimizer => optimizer.optimize(Quality.High));
        Assert.Equal((0.8f, AntiAliasing.Multisample, true), (target.Scale, camera.AntiAliasing, effects.DepthOfField.Enabled));
    }

    [Fact]
    public void TheShippedSettingsHaveOneRowForEachLevel()
    {
        using var game = new HeadlessGame();
        Assert.Equal(Enum.GetValues<Quality>(), Load().Rows.Select(row => row.Quality));
    }

    [Fact]
    public void TheMeterReadsSixtyEveryHalfSecondAtSixtyFramesASecond()
    {
        using var game = new HeadlessGame();
        var meter = new SceneObject("Meter").Add(new FpsMeter());
        var readings = new List<float>();
        using var subscription = meter.MeasuredAsObservable().Subscribe(readings.Add);
        // The extra 0.01 second brings the second half-second mark inside the run.
        game.StepSeconds(1.01);
        Assert.Equal(2, readings.Count);
        Assert.All(readings, reading => Assert.InRange(reading, 57, 63));
        Assert.Equal(readings[^1], meter.Fps);
    }
}
