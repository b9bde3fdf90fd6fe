/*
 * Sets up an arena battle between two trial teams, with a panel that shows the last result and its
 * seed and offers another battle. When a battle ends, the studio raises BattleEnded and the
 * handler fills both texts. The stage choice only writes the studio's scene type, and the button
 * draws a new seed and then plays. Both subscriptions to the panel's controls end with the studio.
 */
using Tavren.Masters;

namespace Tavren.Battles;

/// <summary>The studio's scene: it starts a battle at once, and between battles offers another.</summary>
public static class BattleStudioScene
{
    public const string SceneName = "BattleStudio";

    [Scene(SceneName)]
    public static void Build()
    {
        var studio = new BattleStudio
        {
            seed = 7,
            turnLimit = 50,
            sceneType = BattleSceneType.Arena,
            showFps = true,
            showControls = true,
            blueTeamOwnerLevel = 24,
            blueTeamOwnerName = "ほしくず団",
            blueTeamOwnerIcon = Portrait.Face("110001"),
            blueTeam = TrialTeams.Company(),
            redTeamOwnerLevel = 22,
            redTeamOwnerName = "あかつきの旅団",
            redTeamOwnerIcon = Portrait.Face("110008"),
            redTeam = TrialTeams.Rivals(),
        };
        var camera = new SceneObject("Main Camera", new Camera { Background = Theme.Colors.Ink, Clear = CameraClear.Color });
        var canvas = new SceneObject(
            "Canvas",
            new Canvas(),
            Kit.Backdrop(),
            Kit.Panel(
                    Kit.Title("バトルスタジオ"),
                    Kit.Divider(),
                    Kit.Stat("結果", out var resultText),
                    Kit.Stat("シード", out var seedText),
                    Kit.Labelled("舞台", Kit.DropDown(out var sceneChoice, ["闘技場", "森の戦場", "洞窟の戦場"]).Wide(420)),
                    Kit.ButtonRow(Kit.PrimaryButton("もう一度", out var againButton)))
                .Spaced(Theme.Space.Normal).Wide(820).Centered());
        _ = new SceneObject(BattleStudioScene.SceneName, studio, camera, canvas);
        studio.BattleEnded += ended =>
        {
            (resultText.Text, seedText.Text) = (ended.Decided.For(TeamId.Blue).Localized(), $"{studio.seed}");
        };
        // The index is cast straight to BattleSceneType, so the labels of the drop-down must stand
        // in the order of that enum's values.
        sceneChoice.Values.Subscribe(index => studio.sceneType = (BattleSceneType)index).AddTo(studio);
        againButton.Clicks.Subscribe(_ =>
        {
            // The seed is drawn before Play is called, and Play is not awaited, so the click
            // returns at once.
            studio.RandomSeed();
            studio.Play().Forget();
        }).AddTo(studio);
    }
}
