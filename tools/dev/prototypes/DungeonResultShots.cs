/*
 * Draws the dungeon result screen for a cleared and a failed run, with figures that come from the
 * server's start and end responses. Show plays the same run for both: it posts the start, plays
 * the dummy dungeon, posts the end and only then builds the screen from the two responses.
 */
using Tavren.Dev.Shots;
using Tavren.Dungeons;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Prototypes;
using Tavren.Screens.Dungeon;
using Tavren.Screens.TitleHome;
using Tavren.Services;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Dev.Prototypes;

/// <summary>The result screen of a run played in the dummy dungeon, whose haul the server has drawn.</summary>
internal sealed class DungeonResultShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("DungeonResultScreen", game => Show(game, ResultType.Clear)),
        new("DungeonResultScreenFailed", game => Show(game, ResultType.Failed)),
    ];

    private static void Show(HeadlessGame game, ResultType result)
    {
        game.GoHome();
        var controller = GameController.Instance;
        var floor = controller.DungeonMapOptionsMasterDao.Floor1()!;
        var start = game.Finish(controller.ApiClient.PostDungeonStart(new() { dungeonCode = floor.Code, level = 1 }));
        // The run is kept as a task because it completes through the taps below; it is finished
        // only after them.
        var run = UIHomePresenter.StartDungeon(start.seed, floor, DungeonSceneType.DummyDungeon, 1, start.questId, InitialState.FromBeginning());
        game.StepUntil(() => Scenes.Components<DummyDungeonPresenter>().Any(), 10, "the dummy dungeon");
        game.Step();
        // Both shots tap the success button; the result passed to DungeonEnd and the screen sets
        // them apart.
        game.Use([.. Enumerable.Repeat("treasureButton", 7), "battleStartButton", "battleEndButton", "endSuccessButton"]);
        game.Finish(run);
        var end = game.Finish(controller.DungeonEnd(start.questId, result));
        game.Show(new UIDungeonResultPresenter(new(floor, result, start, end), onClosed: () => { }, enablePlayAgain: true));
        game.StepSeconds(1);
    }
}
