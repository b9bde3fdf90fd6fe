/*
 * Scripts a headless game into states worth a picture: battles part way through, the studio after
 * a forced win, and short preview scenes. Each shot pairs a name with a script that opens its
 * scene itself, so none relies on another having run. Battle shots get hold of a presenter first
 * and then hand it to UntilActions, which plays on until enough actions have been selected. The
 * remaining scripts step a fixed time after opening or tapping.
 */
using Tavren.Battles;
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.UI;

namespace Tavren.Dev.Prototypes;

internal sealed class BattleLabShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(BattleStudioScene.SceneName, game =>
        {
            var studio = Studio(game);
            UntilActions(game, studio.Presenter!, 6);

            ShowTools();
            game.Tap("switchButton");
            game.Tap("logsOpenButton");
            game.StepSeconds(0.3);
        }),
        new($"{BattleStudioScene.SceneName}Between", game =>
        {
            var studio = Studio(game);
            UntilActions(game, studio.Presenter!, 2);
            ShowTools();
            game.Tap("forceWinBlueButton");
            // The exit button has to be tappable before the tap, so the game plays on through the
            // forced win until it is.
            game.StepUntil(() => game.CanTap("exitButton"), 600, "the end screen");
            game.Tap("exitButton");
            // The studio found before the battle is the one awaited here: it counts as back once
            // its object is active in the hierarchy again.
            game.StepUntil(() => studio.Object.IsActiveInHierarchy, 30, "the studio");
            game.StepSeconds(0.5);
        }),
        new(BattleTestScenes.BattleTestScene, game =>
        {
            game.Open(BattleTestScenes.BattleTestScene);
            // Single demands exactly one battle presenter in the loaded scenes and throws
            // otherwise.
            UntilActions(game, Scenes.Components<BattlePresenter>().Single(), 5);
        }),
        new(BattleTestScenes.BattlePlayerScene, game =>
        {
            game.Open(BattleTestScenes.BattlePlayerScene);
            game.StepSeconds(0.3);
        }),
        new(PreviewScenes.CheckpointTestScene, game =>
        {
            game.Open(PreviewScenes.CheckpointTestScene);
            game.StepSeconds(1);
            foreach (var button in new[] { "wakeupButton", "isOptionsButton", "selectButton" })
            {
                game.Tap(button);
                game.StepSeconds(1.2);
            }
        }),
        new(PreviewScenes.VictoryScene, game => Ending(game, PreviewScenes.VictoryScene)),
        new(PreviewScenes.DefeatScene, game => Ending(game, PreviewScenes.DefeatScene)),
        new(PreviewScenes.AnimationEventScene, game =>
        {
            game.Open(PreviewScenes.AnimationEventScene);
            game.StepSeconds(3.6);
        }),
    ];

    private static BattleStudio Studio(HeadlessGame game)
    {
        var studio = game.Open(BattleStudioScene.SceneName).RootComponent<BattleStudio>();
        // Callers dereference Presenter without a check, which holds only because this wait ends
        // once it is set.
        game.StepUntil(() => studio.Presenter is not null, 30, "the battle scene");
        return studio;
    }

    /// <summary>Shots play as a player does, and the studio's tools are a developer's: this shows them as a development run would.</summary>
    private static void ShowTools() => Scenes.Objects(includeInactive: true).Single(each => each.Name == "DebugTools").IsActive = true;

    private static void UntilActions(HeadlessGame game, BattlePresenter presenter, int count)
    {
        var actions = 0;
        // Counting starts at this subscription, so actions handled earlier are left out. With a
        // count of 2, other events add 0 and the second ActionSelected ends the wait.
        presenter.Handling += battleEvent => actions += battleEvent is BattleEvent.ActionSelected ? 1 : 0;
        game.StepUntil(() => actions >= count, 600, "the battle");
        game.StepSeconds(0.4);
    }

    private static void Ending(HeadlessGame game, string scene)
    {
        game.Open(scene);
        game.StepSeconds(0.5);
        game.Tap("playButton");
        game.StepSeconds(1.3);
    }
}
