using Tavren.Characters.VisualEffects;
using Tavren.Engine.Figures;

namespace Tavren.Battles;

/// <summary>The scenes in which a battle is shown. Each has one root, which carries the <see cref="BattlePresenter"/>.</summary>
public static class BattleScenes
{
    public const string ArenaStage = "stages/arena";
    public const string ForestStage = "stages/forest_battle";
    public const string CavernStage = "stages/cave_battle";

    [Scene("Arena")]
    public static void Arena() => Build(ArenaStage, "motes");

    /// <summary>The arena again, under the name that rematches load.</summary>
    [Scene("Battle")]
    public static void Battle() => Arena();

    [Scene("DungeonBattle1")]
    public static void Forest() => Build(ForestStage, "falling_leaves");

    [Scene("DungeonBattle2")]
    public static void Cavern() => Build(CavernStage, "motes");

    /// <summary>The glow, grade and vignette through which every battle ground is seen.</summary>
    public static ScreenEffects StageEffects() => new() { Bloom = new(), ColorGrading = new(), Vignette = new() { Intensity = 0.16f } };

    private static void Build(string stageKey, string weather)
    {
        var stage = Figure.Create(stageKey);
        var effects = StageEffects();
        var rig = BattleCamera.Build(stage.Model.View!, out var camera);
        camera.MainCamera.Effects = effects;
        var deployTool = BattleDeployTool.CenteredOnStage(camera);
        var presenter = new BattlePresenter { battleCamera = camera, deployTool = deployTool };
        _ = new SceneObject(
            "Battle",
            presenter,
            deployTool,
            new RangeVFXTarget(deployTool),
            new StageDirector(stage, camera),
            new PostProcessOptimizer(effects),
            new AntiAliasOptimizer(camera.MainCamera),
            stage,
            ParticleSystem.InWorld(weather),
            rig,
            BattleUI.Build(camera.MainCamera, out presenter.battleUI));
    }
}
