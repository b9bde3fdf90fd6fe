using Tavren.Characters.VisualEffects;

namespace Tavren.Battles;

/// <summary>The scenes in which a battle is shown. Each has one root, which carries the <see cref="BattlePresenter"/>.</summary>
public static class BattleScenes
{
    public const string ArenaStage = "stages/arena";
    public const string ForestStage = "stages/forest_battle";
    public const string CavernStage = "stages/cave_battle";

    /// <summary>What of the arena floats in its sky, apart from the ring and its stands.</summary>
    public static readonly IReadOnlyList<string> ArenaBackdrop = ["dawn", "clouds"];

    [Scene("Arena")]
    public static void Arena() => Build(ArenaStage, ArenaBackdrop, "motes");

    /// <summary>The arena again, under the name that rematches load.</summary>
    [Scene("Battle")]
    public static void Battle() => Arena();

    /// <summary>The woods beyond the hedge stand on no ground of the field's, and the observatory rises out of them.</summary>
    [Scene("DungeonBattle1")]
    public static void Forest() => Build(ForestStage, ["clouds", "observatory", "forest", "farForest"], "falling_leaves");

    /// <summary>The farthest spires stand beyond the lake's end, under the glitter of the roof.</summary>
    [Scene("DungeonBattle2")]
    public static void Cavern() => Build(CavernStage, ["farthestSpires", "glitter"], "motes");

    /// <summary>The glow, grade and vignette through which every battle ground is seen.</summary>
    public static ScreenEffects StageEffects() => new() { ColorGrading = new(), Vignette = new() { Intensity = 0.16f } };

    private static void Build(string stageKey, IReadOnlyList<string> backdrop, string weather)
    {
        var ground = BattleGround.Build(stageKey, backdrop);
        var camera = ground.Camera;
        camera.bgCamera = ground.BackdropCamera;
        var deployTool = BattleDeployTool.CenteredOnStage(camera);
        var presenter = new BattlePresenter { battleCamera = camera, deployTool = deployTool };
        _ = new SceneObject(
            "Battle",
            [
                presenter,
                deployTool,
                new RangeVFXTarget(deployTool),
                .. ground.Contents(),
                ParticleSystem.InWorld(weather),
                BattleUI.Build(camera.MainCamera, out presenter.battleUI),
            ]);
        presenter.battleUI.startUI.bgCamera = ground.BackdropCamera;
    }
}
