namespace Tavren.Battles;

/// <summary>The scenes that try the battle rules on hand-made teams: shown in the forest, or only written to the log.</summary>
public static class BattleTestScenes
{
    public const string BattleTestScene = "BattleTest";
    public const string BattlePlayerScene = "BattlePlayer";

    /// <summary>The company against the forest's beasts; when one battle is over, the scene starts again with another.</summary>
    [Scene(BattleTestScene)]
    public static void Shown()
    {
        BattleScenes.Forest();
        var root = Scenes.Find(BattleTestScene)!.RootComponent<BattlePresenter>().Object;
        root.Add(new BattleTest { blueComp = TrialTeams.Company(), redComp = TrialTeams.Beasts() });
        root.Add(new BattleRelauncher { sceneName = BattleTestScene });
    }

    /// <summary>The company against the rivals, unseen; the log on the screen follows the engine's.</summary>
    [Scene(BattlePlayerScene)]
    public static void Unseen()
    {
        var player = new BattlePlayer { setup = new() { blueComp = TrialTeams.Company(), redComp = TrialTeams.Rivals() } };
        _ = new SceneObject(
            BattlePlayerScene,
            player,
            new Camera { Background = Theme.Colors.Ink, Clear = CameraClear.Color },
            new SceneObject(
                "Canvas",
                new Canvas(),
                Kit.Backdrop(),
                Kit.Row(EngineLogPanel.Build("ログだけの戦闘").Flexible(), BattlePlayerSummary.Build(player))
                    .Spaced(Theme.Space.Wide).Stretched(Theme.Space.Margin)));
    }
}
