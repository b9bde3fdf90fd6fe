using Tavren.Battles;
using Tavren.Dungeons;

namespace Tavren.Screens.TitleHome;

// Each of these loads a scene over the home scene and unloads it again, also on failure. The caller switches the home scene off.
public sealed partial class UIHomePresenter
{
    /// <summary>Plays the local player's arena party against an opponent's, unseen if battles are skipped.</summary>
    public static async Task<BattleResult> StartBattle(int seed, int turnLimit, PlayerData opponent)
    {
        Controller.SetupOpponent(opponent);
        var (blue, red) = (Controller.PlayerManager, Controller.OpponentManager!);
        var match = new BattleMatch(seed, turnLimit, blue.PlayerData, ArenaMembers(blue), red.PlayerData, ArenaMembers(red));
        var ended = await BattlePresenter.ShowOrSkip("Arena", match);
        return new BattleResult(ended.Decided.For(TeamId.Blue), ended.Match, ended.Action);
    }

    /// <summary>
    /// Plays a run to its end, and tells the server what happens on the way: the first return to base decides the result, and what the
    /// run still publishes until its scene is unloaded is told too.
    /// </summary>
    public static async Task<DungeonRun.ResultType> StartDungeon(
        int seed, DungeonMap.IOptions mapOptions, DungeonSceneType sceneType, int level, int questId,
        DungeonRun.InitialState initialState)
    {
        var reporting = new SingleAssignmentDisposable();
        try
        {
            return await SceneLoadHelper.Visit($"{sceneType}", async (IDungeonPresenter presenter) =>
            {
                var reporter = new DungeonRunReporter(Controller, questId);
                presenter.Configure(config =>
                {
                    (config.Seed, config.MapOptions, config.Level, config.InitialState) = (seed, mapOptions, level, initialState);
                    (config.PlayerData, config.Pay, config.Rest, config.Settled) =
                        (Controller.PlayerManager.PlayerData, reporter.Pay, reporter.Rest, reporter.Settled);
                });
                var events = presenter.OnEvents().Share();

                // A failure of the run reaches the caller through the result below.
                reporting.Disposable = events.Subscribe(reporter.Report, _ => { });
                return (await events.OfType<DungeonRun.Event, DungeonRun.Event.ReturnToBase>().FirstAsync()).ResultType;
            });
        }
        finally
        {
            reporting.Dispose();
        }
    }

    /// <summary>Shows a run's prizes until the player has opened them all and confirmed.</summary>
    public static Task LoadDungeonResult(PostDungeonEndResult end) =>
        SceneLoadHelper.Visit(DungeonResultScenePresenter.SceneName, (DungeonResultScenePresenter presenter) =>
        {
            presenter.Configure(new([.. (end.treasures ?? []).Select(treasure => treasure.ToData())], Controller.SoundManager));
            return presenter.Confirmed().FirstAsync();
        });

    /// <summary>Remembers a cleared level, at which the floor's screen opens next time, and which unlocks the arena.</summary>
    public static void RecordRun(DungeonMap.IOptions floor, int level, DungeonRun.ResultType result)
    {
        if (result == DungeonRun.ResultType.Clear)
        {
            Controller.Config.DungeonFloorLevel = new(Controller.Config.DungeonFloorLevel) { [floor.Code] = level };
        }
    }

    /// <summary>Reports what ended a battle or a run, and shows the error dialog, unless the server client has shown its own.</summary>
    public static void ReportFailure(string title, Exception failure)
    {
        if (failure is not ApiException)
        {
            Game.Current.Service<CrashReporter>().Report(failure);
            Stack.AddFront(new UIErrorDialogPresenter(title, failure.Message, failure.ToString()));
        }
    }

    private static List<BattleMember> ArenaMembers(PlayerManager owner) =>
        [.. owner.PlayerData.ArenaParty.UnitSetups(owner)
            .Select(setup => new BattleMember(setup.Position, setup.Unit, EngageContext.Plain))];

    /// <summary>How an arena battle ended for the local player, the match, for its log, and whether the player asked for that log.</summary>
    public sealed record BattleResult(BattleResultType Type, BattleMatch BattleMatch, BattleEndAction EndAction = BattleEndAction.Exit);
}
