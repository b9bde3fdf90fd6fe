using Tavren.Dev.Measuring;
using Tavren.Dungeons;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.Characters;
using Tavren.Screens.TitleHome;
using Tavren.Services;
using Tavren.UI;
using static Tavren.Dungeons.DungeonRun;
using static Tavren.Dungeons.DungeonRun.State;

namespace Tavren.Dev.Soak;

/// <summary>
/// Watches a random player's game for what a player would lose: after every failure the line made up, once the game has settled,
/// the device must agree with the server; the game is killed and relaunched at chosen moments and must stand where the server says;
/// every match and run the server took up ends once or is offered again; nothing paid for is granted unpaid, and nothing won is lost.
/// </summary>
internal sealed partial class PlayWatch
{
    /// <summary>The actions for which a run that was left may stay loaded beside the next, while it is put away.</summary>
    private const int TwoRunsAtMost = 20;

    private readonly Account account;
    private readonly int mostKills;
    private readonly int mostSwitches;
    private readonly Random chance;
    private readonly Dictionary<int, int> granted = [];
    private readonly FaultLog faults;
    private readonly RunComparison runs;
    private readonly ChallengeCount challenges;
    private readonly AccountSwitch switcher = new();
    private DungeonPresenter? presenter;
    private State? seen;
    private (int Run, State Finished)? finished;
    private (int Run, ResultType Result, int Treasures)? lastEnded;
    private string? refused;
    private string? runRefusal;
    private string? left;
    private (DungeonPresenter Run, List<(string Check, string What)> Faults)? held;
    private (DungeonPresenter Run, int Standing, List<(string Check, string What)> Faults)? unsettled;
    private bool isContinueAsked;
    private int? paidReturn;
    private bool wasInTutorial;
    private Frailty? frailty;
    private int twoRunsFor;

    public PlayWatch(Report report, string where, int seed, Account account, HeadlessGame game)
    {
        this.account = account;
        (mostKills, mostSwitches, chance) = (report.Size(full: 6, brief: 2), report.Size(full: 3, brief: 1), new(unchecked((seed * 7919) + 17)));
        faults = new(report, where);
        (runs, challenges) = (new(Ledger, faults), new(Ledger, faults, game.ServerClockAhead));
        Ledger.Faulted += (check, what) => Fault(check, what);
        Ledger.Watch(game.Server);
    }

    public Ledger Ledger { get; } = new();

    public int Kills { get; private set; }

    /// <summary>The times the player moved to a second account and back.</summary>
    public int Switches { get; private set; }

    /// <summary>The runs left open beside a match, and the starts of such runs that the server refused.</summary>
    public int Asides { get; private set; }

    public int AsidesRefused { get; private set; }

    public int Checks { get; private set; }

    public int Faults => faults.Count;

    public int TutorialsFinished { get; private set; }

    /// <summary>Checks what the latest action led to, and may kill and relaunch the game: the game to play on is returned.</summary>
    public HeadlessGame After(HeadlessGame game, RandomPlayer player, int action)
    {
        (frailty, faults.At) = (player.Frailty, (action, player.Story));
        frailty.Follow(game, isRelaunched: false);
        var isJustAnswered = Read(game);
        if (refused is { } failed && failed != runRefusal && failed.StartsWith("/dungeon/", StringComparison.Ordinal)
            && game.Run is { Object.IsActiveInHierarchy: true } && Ledger.OpenRun is not null && game.IsOpen<UIErrorDialogPresenter>()
            && !game.Server.IsDown && !game.Server.IsInMaintenance && IsLoggedIn(game))
        {
            // The map counts what the player won while the refusal's dialog waits, whatever its way out then does.
            runRefusal = failed;
            CompareRunNow(game, $"after {failed} was refused, with its dialog open");
        }

        ReportIfTheRunWentOn(game);
        ReportIfTheRunMovedOn(game);
        if (refused is not null && CanSettle(game))
        {
            var moment = $"after {refused} failed";
            (refused, runRefusal) = (null, null);
            if (Settle(game))
            {
                Compare(game, moment);
            }
        }

        left = player.TakeLeaving() ?? left;
        if (left is not null && refused is null && CanSettle(game))
        {
            var moment = $"after {left}";
            left = null;
            if (Settle(game))
            {
                Compare(game, moment);
            }
        }

        if (isContinueAsked && CanSettle(game))
        {
            isContinueAsked = false;
            if (Settle(game))
            {
                Compare(game, "at the continue question");
            }
        }

        CheckHomeParty(game);
        QuestionCheck.Check(game, Ledger, faults);
        twoRunsFor = game.HasTwoRuns ? twoRunsFor + 1 : 0;
        if (twoRunsFor == TwoRunsAtMost)
        {
            Fault("two-runs", $"two dungeon runs have been loaded at once for {TwoRunsAtMost} actions, on {Shown(game)}");
        }

        return KillMoment(game, isJustAnswered) is { } chosen ? Relaunch(game, player, chosen) : game;
    }

    /// <summary>Once the game is first at home: how far the server counts the missions of a run's start, before the player sets out.</summary>
    public void AtStart(HeadlessGame game)
    {
        if (IsLoggedIn(game))
        {
            challenges.Begin(ServerView.Account(game).ToData(GameController.Instance.MissionMasterDao), game.Host.Calendar.Now);
        }
    }

    /// <summary>At a seed's end, with the line mended and the game settled: what is open on the server is what the game left open.</summary>
    public void AtEnd(HeadlessGame game)
    {
        Read(game);
        if (!IsLoggedIn(game))
        {
            return;
        }

        var held = ServerView.Account(game);
        if ((held.pendingMatchId == 0 ? null : (int?)held.pendingMatchId) != Ledger.OpenMatch)
        {
            Fault("match-dropped", $"the game left arena match {Ledger.OpenMatch} open, and the server holds {held.pendingMatchId}");
        }

        if ((held.pendingQuestId == 0 ? null : (int?)held.pendingQuestId) != Ledger.OpenRun)
        {
            Fault("run-dropped", $"the game left dungeon run {Ledger.OpenRun} open, and the server holds {held.pendingQuestId}");
        }

        var served = held.ToData(GameController.Instance.MissionMasterDao);
        CheckWear(GameController.Instance.PlayerManager.PlayerData, served, "at the end");

        // A run that still stands on the map is resumed with the party that the server holds.
        if (game.Run is { Object.IsActiveInHierarchy: true } shown && Ledger.OpenRun is not null && CanSettle(game))
        {
            Checks++;
            runs.CompareParty(shown.Current, ServerView.Run(game, held), "at the end");
        }

        CheckPayments();
    }

    /// <summary>
    /// Once the seed's last dialogs are closed and the game stands at home: every run that the server started counts for the missions
    /// of a run's start. A critical refusal's dialog leads only to the title, and a start whose answer it reported is counted by the
    /// login there, as the server still holds the run; judged before that login, its challenge would look lost.
    /// </summary>
    public void AtLastLogin(HeadlessGame game)
    {
        Read(game);
        if (IsLoggedIn(game))
        {
            challenges.Check(ServerView.Account(game).ToData(GameController.Instance.MissionMasterDao), game.Host.Calendar.Now);
        }
    }

    private static bool IsLoggedIn(HeadlessGame game) =>
        PlayerManager.TryLoadPlayerCode(out _) && game.Server.Token != "" && !Scenes.All.Any(scene => scene.Name == Title.SCENE)
        && GameController.Instance.PlayerManager.PlayerData.Id != 0;

    /// <summary>Fed experience and unsaved edits wait on the character screens for a save, which leaving them makes.</summary>
    private static bool IsEditing(HeadlessGame game) =>
        game.IsOpen<UICharacterDetailPresenter>() || game.IsOpen<UICharacterDetailLevelPresenter>();

    /// <summary>
    /// A refusal's dialog waits for the player, and what the game does to mend is done once it is closed: a refusal that is not
    /// critical shows the message dialog, and what is sent until the server takes it is sent again only once that one is closed.
    /// </summary>
    private static bool CanSettle(HeadlessGame game) => !game.Server.IsDown && !game.Server.IsInMaintenance && !IsEditing(game)
        && !game.IsOpen<UIErrorDialogPresenter>() && !game.IsOpen<UIDialogPresenter>() && IsLoggedIn(game);

    /// <summary>Reads what came since the last look, and says whether the server answered anything.</summary>
    private bool Read(HeadlessGame game)
    {
        var (failed, isAnswered) = Ledger.ReadNew();
        refused = failed ?? refused;

        FollowRun(game);
        if (Ledger.LastEnded is { } ended && ended != lastEnded)
        {
            lastEnded = ended;
            if (ended.Run == paidReturn)
            {
                paidReturn = null;
                if (ended.Result != ResultType.Retreat)
                {
                    Fault("paid-return-lost", $"run {ended.Run} was paid to go home before a relaunch, and the relaunched game " +
                        $"ended it as {ended.Result}");
                }
            }

            if (finished is ({ } run, Finished state) && run == ended.Run && ended.Result != ResultType.Failed
                && state.ResultType == ended.Result && state.Player.TakenTreasures.Count > ended.Treasures)
            {
                Fault(RunComparison.WonLost, $"run {run} ended with {state.Player.TakenTreasures.Count} crates on the device's map, " +
                    $"and the server opened {ended.Treasures}; the run's refused requests: {Ledger.RefusedIn(run)}");
            }
        }

        return isAnswered;
    }

    /// <summary>Reads the states that the device's run has passed through since the last look.</summary>
    private void FollowRun(HeadlessGame game)
    {
        if (game.Run is not { } now)
        {
            return;
        }

        if (!ReferenceEquals(now, presenter))
        {
            (presenter, seen) = (now, null);
        }

        var passed = new List<State>();
        for (var state = now.Current; state is not null && !ReferenceEquals(state, seen); state = state.Prev)
        {
            passed.Add(state);
        }

        seen = now.Current;
        foreach (var state in Enumerable.Reverse(passed))
        {
            isContinueAsked |= state is ContinueAsking;
            if (state.Prev is Continued && Ledger.OpenRun is { } paying)
            {
                granted[paying] = granted.GetValueOrDefault(paying) + 1;
            }

            if (state is Finished && Ledger.OpenRun is { } run)
            {
                finished = (run, state);
            }
        }
    }

    private bool Settle(HeadlessGame game)
    {
        try
        {
            game.Settle();
            Read(game);
            return refused is null;
        }
        catch (TimeoutException)
        {
            return false;
        }
        catch (InvalidOperationException error) when (RandomPlaySoak.IsInjected(error.InnerException))
        {
            return false;
        }
    }

    /// <summary>The device against a fresh login's account, and its run against the server's.</summary>
    private void Compare(HeadlessGame game, string moment)
    {
        using var strength = frailty?.Lifted();
        Checks++;
        var held = ServerView.Account(game);
        var served = held.ToData(GameController.Instance.MissionMasterDao);
        var device = Summary(game, GameController.Instance.PlayerManager.PlayerData);
        var server = Summary(game, served);
        if (PlayerSummary.Differences(device, server).ToList() is { Count: > 0 } differences)
        {
            Fault("device-vs-server", $"{moment}, on {Shown(game)}, the device and a fresh login disagree: {string.Join("; ", differences)}");
        }

        challenges.Check(served, game.Host.Calendar.Now);
        CheckWear(GameController.Instance.PlayerManager.PlayerData, served, moment);

        if (game.Run is { Object.IsActiveInHierarchy: true } shown && Ledger.OpenRun is not null)
        {
            var found = faults.Held(() => runs.Compare(shown.Current, ServerView.Run(game, held), moment));
            var standing = shown.Current is IPlayingState { Current.Id: var at } ? at : (int?)null;
            foreach (var (check, what) in found)
            {
                if (RunComparison.IsUnsettled(check) && standing is { } checkpoint)
                {
                    unsettled ??= (shown, checkpoint, []);
                    unsettled.Value.Faults.Add((check, what));
                }
                else
                {
                    Fault(check, what);
                }
            }
        }

        CheckPayments();
    }

    /// <summary>No piece or sigil is held in two slots, on the device or on the server.</summary>
    private void CheckWear(PlayerData device, PlayerData server, string moment)
    {
        foreach (var (side, player) in new[] { ("device", device), ("server", server) })
        {
            foreach (var twice in WearCheck.Twice(player))
            {
                Fault("held-twice", $"{moment}, on the {side}, {twice}", once: $"{side} {twice}");
            }
        }
    }

    private void CheckPayments()
    {
        foreach (var (run, count) in granted.Where(each => each.Value > Ledger.PaidIn(each.Key)))
        {
            Fault("granted-unpaid", $"run {run} was granted {count} returns or revives, and the server was paid for " +
                $"{Ledger.PaidIn(run)}; the run's refused requests: {Ledger.RefusedIn(run)}", once: $"run {run}");
        }
    }

    /// <summary>A companion granted in the tutorial stands at home once it is over, as long as there is room.</summary>
    private void CheckHomeParty(HeadlessGame game)
    {
        var player = GameController.Instance.PlayerManager.PlayerData;
        var isInTutorial = player.Id != 0 && player.TutorialProgress != TutorialProgress.Finished;
        if (wasInTutorial && !isInTutorial && player.Characters.Count <= HomeConfigData.PLACE_COUNT)
        {
            TutorialsFinished++;
            var home = HomeConfigData.Load().Units;
            foreach (var character in player.Characters.Where(each => !home.Contains(each.Id)))
            {
                Fault("home-party", $"the tutorial ended, and character {character.Id} ({character.CharacterCode}) is not at home");
            }
        }

        wasInTutorial = isInTutorial;
    }

    /// <summary>What the device or the server holds; a summary to be compared with a relaunch's counts the login that it makes.</summary>
    private static IReadOnlyList<string> Summary(HeadlessGame game, PlayerData player, int loginsToCome = 0) =>
        game.IsOpen<UICharacterReleaseResultPresenter>()
            ? PlayerSummary.WithoutTutorial(PlayerSummary.WithMissions(player, loginsToCome))
            : PlayerSummary.WithMissions(player, loginsToCome);

    private static string Shown(HeadlessGame game) => string.Join(", ", game.Screens.Select(each => each.name));

    private void Fault(string check, string what, string? once = null) => faults.Fault(check, what, once);
}
