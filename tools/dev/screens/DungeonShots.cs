/*
 * Lists dungeon pictures, each a name paired with a script that drives a headless game to the
 * state to be shown. Most scripts go through Start, which departs on a floor with battles skipped,
 * and then Explore until a test on the run's state holds; Explore without a test runs on to a
 * result or continue prompt. The result pictures come either from a played run or from crates
 * generated by DungeonResultDebugger, including one count at MostScattered and one just above it.
 * Scripts reach settings and player data through GameController.Instance, so its contents must
 * match the game being driven.
 */
using Tavren.Dev.Shots;
using Tavren.Dungeons;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.Dungeon;
using Tavren.Services;
using Tavren.UI;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Dev.Screens;

internal sealed class DungeonShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("DungeonFloors", game => game.GoHome().Use("dungeonButton")),
        new("DungeonMatch1", game => game.GoHome().OpenFloor(1)),
        new("DungeonMatch2", game => game.GoHome().OpenFloor(2)),
        new("DungeonPartySelect", game =>
        {
            // The floor is opened first, because the tapped cell belongs to the party screen that
            // this brings up.
            game.GoHome().OpenFloor();
            game.TapCell(GameController.Instance.PlayerManager.GetDungeonPartyData().GetCharacter1Position());
        }),
        new("DungeonTitle", game =>
        {
            game.GoHome().OpenFloor(2);
            game.Tap("readyButton");
            // A fixed 1.8 seconds after the tap picks the moment of the title that is shown.
            game.StepSeconds(1.8);
        }),
        new("DungeonMap1", game => Start(game, floor: 1)),
        new("DungeonMap2", game => Start(game, floor: 2)),
        new("DungeonMap1End", game => Start(game, floor: 1).Explore(IsBeforeBoss)),
        new("DungeonMap2End", game => Start(game, floor: 2).Explore(IsBeforeBoss)),
        new("DungeonProposal", game =>
        {
            Start(game, floor: 2).Explore(state => state is State.OnTreasure);
            // Taking the relic ends the treasure state. The cast below throws unless the run is
            // back in Standby.
            game.Use("relicTakeButton");
            game.TapCheckpoint(((State.Standby)game.Dungeon!.Current).Nexts()[0]);
            game.StepSeconds(1);
        }),
        new("DungeonTutorialProposal", game =>
        {
            GameController.Instance.Config.IsBattleSkip = true;
            game.GoHome().Show(new UIDungeonMatchPresenter(GameController.Instance.DungeonMapOptionsMasterDao.Floor1Tutorial()!));
            game.Depart();
            game.TapCheckpoint(((State.Standby)game.Dungeon!.Current).Nexts()[0]);
            game.StepSeconds(1);
        }),
        new("DungeonTreasureSelect", game => Start(game, floor: 1).Explore(state => state is State.OnTreasure)),
        new("DungeonRest", game =>
        {
            // Stops one checkpoint short of a rest, so that the step onto it can be driven by hand
            // below.
            Start(game, floor: 1).Explore(state => RestAhead(state) is not null);
            // Finds again the checkpoint that ended the exploration; the run has not moved since,
            // so the lookup still succeeds.
            game.SetOutFor(RestAhead(game.Dungeon!.Current)!);
            game.StepUntil(() => game.Dungeon!.Current is State.OnRest);
            game.StepSeconds(0.8);
        }),
        new("DungeonRetreat", game => Start(game, floor: 1).Use("retreatButton")),
        new("DungeonBattleLog", game =>
        {
            Start(game, floor: 1).Advance();
            game.Use("lastBattleButton");
        }),
        new("DungeonContinue", game =>
        {
            // Going home first loads a player to weaken. Start then sees that player and does not
            // go home a second time.
            game.GoHome().Weaken();
            Start(game, floor: 2).Explore();
        }),
        new("DungeonContinueTimeUp", game =>
        {
            Start(game, floor: 1).Weaken();
            game.Explore();
        }),
        new("DungeonGuide", game => Tutorial(game).Use("guideButton", "guideButton")),
        new("DungeonGuideRetreat", game => Tutorial(game).Use("guideButton", "guideButton", "guideButton")),
        new("DungeonResume", game => Start(game, floor: 1).GoHome()),
        new("DungeonResumeReturning", game =>
        {
            game.GoHome().Weaken();
            Start(game, floor: 2).Explore();
            // Set only after the run has been explored and before the buttons that end it, so that
            // the failure meets the request sent on the way home.
            game.Server.FailNext(ApiPath.DUNGEON_END);
            game.Use("持ち帰る", "OK");
            game.Settle();
        }),
        new("DungeonResult", game => Start(game, floor: 2).Explore()),
        new("DungeonResultCrowded", game => Haul(game, count: 70, seed: 1)),
        new("DungeonResultTwelve", game => Haul(game, count: 12, seed: 1)),
        new("DungeonResultEighteen", game => Haul(game, count: 18, seed: 3)),
        new("DungeonResultMostScattered", game => Haul(game, count: DungeonResultScenePresenter.MostScattered, seed: 2)),
        new("DungeonResultRows", game => Haul(game, count: DungeonResultScenePresenter.MostScattered + 1, seed: 2)),
        new("DungeonResultFullest", game =>
            Haul(game, count: DungeonMapOptionsList.Load(game.Game.Assets).Max(DungeonMap.MostCratesARunCanCarry), seed: 1)),
        new("DungeonResultOpened", game => Opened(game)),
        new("DungeonResultDetails", game =>
        {
            // C# evaluates Opened(game) before the argument, so the treasure room already exists
            // when its first treasure is looked up.
            Opened(game).TapInWorld(game.TreasureRoom!.Treasures[0].Object.FindNamed("iconCanvas")!.Transform.Position);
            game.Settle();
        }),
    ];

    /// <summary>
    /// Departs on a floor and returns the same game for chaining. It goes home only when no player
    /// is loaded, so a script can prepare the player beforehand.
    /// </summary>
    public static HeadlessGame Start(HeadlessGame game, int floor)
    {
        GameController.Instance.Config.IsBattleSkip = true;
        (GameController.Instance.PlayerManager.HasPlayer ? game : game.GoHome()).OpenFloor(floor);
        game.Depart();
        return game;
    }

    /// <summary>
    /// True while the run waits at a checkpoint from which the goal is the next step, so
    /// exploration stops with the goal still ahead.
    /// </summary>
    private static bool IsBeforeBoss(State state) => state is State.Standby standby && standby.IsNext(standby.Map.Goal);

    /// <summary>
    /// Gives null both outside Standby and when no next checkpoint is a rest, which lets it serve
    /// as a stop test and as the lookup afterwards.
    /// </summary>
    private static DungeonMap.Checkpoint? RestAhead(State state) =>
        (state as State.Standby)?.Nexts().FirstOrDefault(next => next is DungeonMap.Checkpoint.Rest);

    /// <summary>
    /// Departs on the tutorial version of floor 1 and advances once. Start cannot be used here,
    /// since it opens floors by number.
    /// </summary>
    private static HeadlessGame Tutorial(HeadlessGame game)
    {
        GameController.Instance.Config.IsBattleSkip = true;
        game.GoHome().Show(new UIDungeonMatchPresenter(GameController.Instance.DungeonMapOptionsMasterDao.Floor1Tutorial()!));
        game.Depart();
        game.Advance();
        return game;
    }

    /// <summary>The made-up room with so many crates, all opened.</summary>
    private static void Haul(HeadlessGame game, int count, int seed)
    {
        game.Open(DungeonResultDebugger.SceneName).RootComponent<DungeonResultDebugger>().Regen(count, seed);
        game.Use("allOpenButton");
        game.StepSeconds(1.2);
    }

    private static HeadlessGame Opened(HeadlessGame game)
    {
        // No stop test is given, so the run goes on to its result, where allOpenButton can be
        // pressed.
        Start(game, floor: 2).Explore();
        game.Use("allOpenButton");
        game.StepSeconds(1.2);
        return game;
    }
}
