using Tavren.Characters;
using Tavren.Dev.Measuring;
using Tavren.Dungeons;
using Tavren.Engine;
using Tavren.Missions;
using Tavren.Playtesting;
using Tavren.Screens.Arena;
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
internal sealed class PlayWatch
{
    /// <summary>The chance, at each action where a moment holds, that the game is killed there.</summary>
    private static readonly (string Moment, int OneIn)[] KillChances =
    [
        ("just after a payment", 2), ("at the continue question", 2), ("on a result screen", 3), ("in a battle", 25),
        ("with a request on its way", 30), ("just after a reply", 30),
    ];

    private const string WonLost = "won-lost";
    private const string PartyHealth = "party-health";
    private const string BattleLeft = "battle-left";

    /// <summary>The actions for which a run that was left may stay loaded beside the next, while it is put away.</summary>
    private const int TwoRunsAtMost = 20;

    private readonly Report report;
    private readonly string where;
    private readonly Account account;
    private readonly int mostKills;
    private readonly Random chance;
    private readonly Dictionary<int, int> granted = [];
    private readonly HashSet<string> reported = [];
    private DungeonPresenter? presenter;
    private State? seen;
    private (int Run, State Finished)? finished;
    private (int Run, ResultType Result, int Treasures)? lastEnded;
    private string? refused;
    private string? runRefusal;
    private List<(string Check, string What)>? holding;
    private (DungeonPresenter Run, List<(string Check, string What)> Faults)? held;
    private (DungeonPresenter Run, int Standing, List<(string Check, string What)> Faults)? unsettled;
    private bool isContinueAsked;
    private int? paidReturn;
    private bool wasInTutorial;
    private Frailty? frailty;
    private string story = "";
    private int twoRunsFor;
    private (Dictionary<int, int> Counts, int Runs)? challenged;
    private int uncounted;

    public PlayWatch(Report report, string where, int seed, Account account, ServerLine line)
    {
        (this.report, this.where, this.account) = (report, where, account);
        (mostKills, chance) = (report.Size(full: 6, brief: 2), new Random(unchecked((seed * 7919) + 17)));
        Ledger.Faulted += (check, what) => Fault(check, what);
        Ledger.Watch(line);
    }

    public Ledger Ledger { get; } = new();

    public int Kills { get; private set; }

    public int Checks { get; private set; }

    public int Faults { get; private set; }

    public int TutorialsFinished { get; private set; }

    /// <summary>The action being watched, for a report.</summary>
    private int Action { get; set; }

    /// <summary>Checks what the latest action led to, and may kill and relaunch the game: the game to play on is returned.</summary>
    public HeadlessGame After(HeadlessGame game, RandomPlayer player, int action)
    {
        (Action, frailty, story) = (action, player.Frailty, player.Story);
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
            var moment = $"after {refused} was refused";
            (refused, runRefusal) = (null, null);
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
        twoRunsFor = game.HasTwoRuns ? twoRunsFor + 1 : 0;
        if (twoRunsFor == TwoRunsAtMost)
        {
            Fault("two-runs", $"two dungeon runs have been loaded at once for {TwoRunsAtMost} actions, on {Shown(game)}");
        }

        return Kills < mostKills && KillMoment(game, isJustAnswered) is { } chosen ? Relaunch(game, player, chosen) : game;
    }

    /// <summary>Once the game is first at home: how far the server counts the missions of a run's start, before the player sets out.</summary>
    public void AtStart(HeadlessGame game)
    {
        if (IsLoggedIn(game))
        {
            var missions = ServerView.Account(game).ToData(GameController.Instance.MissionMasterDao).AllMissions();
            challenged = (missions.Where(IsChallenge).ToDictionary(each => each.MissionCode, each => each.Count), Ledger.RunsStarted);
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

        CheckChallenges(held.ToData(GameController.Instance.MissionMasterDao));

        // A run that still stands on the map is resumed with the party that the server holds.
        if (game.Run is { Object.IsActiveInHierarchy: true } shown && Ledger.OpenRun is not null && CanSettle(game))
        {
            Checks++;
            CompareParty(shown.Current, ServerView.Run(game, held), "at the end");
        }

        CheckPayments();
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
                Fault(WonLost, $"run {run} ended with {state.Player.TakenTreasures.Count} crates on the device's map, " +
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

        CheckChallenges(served);

        if (game.Run is { Object.IsActiveInHierarchy: true } shown && Ledger.OpenRun is not null)
        {
            holding = [];
            CompareRun(shown.Current, ServerView.Run(game, held), moment);
            var found = holding;
            holding = null;
            var standing = shown.Current is IPlayingState { Current.Id: var at } ? at : (int?)null;
            foreach (var (check, what) in found)
            {
                if (check is WonLost or PartyHealth or BattleLeft && standing is { } checkpoint)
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

    /// <summary>
    /// A run that stands on the map with more than the server took, with a party other than the server's, or past a won battle that the
    /// server still holds, is a loss only once it reaches another checkpoint: the run stops where the server stands before the next
    /// one, and what its end brings home is checked when it ends.
    /// </summary>
    private void ReportIfTheRunMovedOn(HeadlessGame game)
    {
        if (unsettled is not ({ } run, var standing, { } faults))
        {
            return;
        }

        if (!ReferenceEquals(game.Run, run) || !run.Object.IsActiveInHierarchy || run.Current is Finished)
        {
            unsettled = null;
        }
        else if (run.Current is IPlayingState { Current.Id: var now } && now != standing)
        {
            unsettled = null;
            foreach (var (check, what) in faults)
            {
                Fault(check, $"{what}, and the run went on to checkpoint {now}");
            }
        }
    }

    private void CompareRunNow(HeadlessGame game, string moment)
    {
        using var strength = frailty?.Lifted();
        try
        {
            game.Settle();
        }
        catch (Exception error) when (error is TimeoutException
            || (error is InvalidOperationException && RandomPlaySoak.IsInjected(error.InnerException)))
        {
            return;
        }

        if (game.Run is { Object.IsActiveInHierarchy: true } shown && Ledger.OpenRun is not null && IsLoggedIn(game))
        {
            Checks++;
            holding = [];
            CompareRun(shown.Current, ServerView.Run(game, ServerView.Account(game)), moment);
            (held, holding) = ((shown, holding), null);
        }
    }

    /// <summary>
    /// What differed while a refusal's dialog was open is a loss only if the run goes on once it is closed: its way out may as
    /// well stop where the server stands.
    /// </summary>
    private void ReportIfTheRunWentOn(HeadlessGame game)
    {
        if (held is not ({ } run, { } faults) || game.IsOpen<UIErrorDialogPresenter>())
        {
            return;
        }

        held = null;
        if (ReferenceEquals(game.Run, run) && run.Object.IsActiveInHierarchy && run.Current is not Finished)
        {
            foreach (var (check, what) in faults)
            {
                Fault(check, $"{what}, and the run went on once the dialog was closed");
            }
        }
    }

    /// <summary>Where the device's run stands against where the server's would resume.</summary>
    private void CompareRun(State device, PostDungeonPendingResult? server, string moment)
    {
        if (device is not (ContinueAsking or Standby or OnTreasure))
        {
            return;
        }

        if (server is null)
        {
            Fault("run-stance", $"{moment}, the device plays run {Ledger.OpenRun} and the server holds none");
            return;
        }

        // A server that never heard of the battle holds the run before it, and a resume walks there again.
        if (device is ContinueAsking asking && !server.IsInBattle && (server.checkpoints ?? []).Contains(asking.Current.Id))
        {
            Fault("lost-battle-skipped", $"{moment}, the device lost the battle at checkpoint {asking.Current.Id}, " +
                $"and the server holds the run past it at checkpoint {server.checkpoint}: a resume skips the lost battle");
        }

        if (device is Standby or OnTreasure && server.IsInBattle)
        {
            Fault(BattleLeft, $"{moment}, the device has left the battle at {server.checkpoint} behind, and the server resumes inside it; " +
                $"the battle's ends told: {Ledger.BattleEndsIn(server.questId)}; the run's refused requests: {Ledger.RefusedIn(server.questId)}");
        }

        var (crates, relics) = ((server.treasureCounts ?? []).Sum(), server.party?.bonuses?.Count ?? 0);
        if (crates < device.Player.TakenTreasures.Count || relics < device.Player.TakenRelics.Count)
        {
            Fault(WonLost, $"{moment}, the device's run holds {device.Player.TakenTreasures.Count} crates and " +
                $"{device.Player.TakenRelics.Count} relics, and the server's {crates} and {relics}; the run's refused requests: " +
                Ledger.RefusedIn(server.questId));
        }

        CompareParty(device, server, moment);
    }

    /// <summary>
    /// The party's health on the map against what the server would resume the run with; a server that holds the run inside a battle
    /// fights it again from the health it had before.
    /// </summary>
    private void CompareParty(State device, PostDungeonPendingResult? server, string moment)
    {
        if (device is not (Standby or OnTreasure) || server is null or { IsInBattle: true })
        {
            return;
        }

        var shown = string.Join(' ', device.Player.UnitConditions
            .Select(each => (Id: (each.Key as CharacterData)?.Id ?? 0, Health: DungeonApiHelper.Simplyfy(each.Value.Health)))
            .OrderBy(each => each.Id).Select(each => $"{each.Id}:{each.Health}"));
        var held = string.Join(' ', (server.party?.units ?? []).Where(each => each is { characterId: not 0 }).OrderBy(each => each.characterId)
            .Select(each => $"{each.characterId}:{each.hp}"));
        if (shown != held)
        {
            Fault(PartyHealth, $"{moment}, the device's run at checkpoint {((IPlayingState)device).Current.Id} holds the party's " +
                $"health at [{shown}], and the server's at checkpoint {server.checkpoint} at [{held}] (-1 is whole); the run's refused " +
                $"requests: {Ledger.RefusedIn(server.questId)}");
        }
    }

    private static bool IsChallenge(MissionData mission) => mission.Master.MissionContent == MissionContent.DungeonChallenged;

    /// <summary>Every run that the server started was a challenge, which its missions count.</summary>
    private void CheckChallenges(PlayerData server)
    {
        if (challenged is not ({ } counts, var runs))
        {
            return;
        }

        // A challenge once lost stays uncounted: a fault is a further one lost.
        var made = Ledger.RunsStarted - runs;
        var behind = server.AllMissions().Where(IsChallenge)
            .Select(each => (Mission: each, Was: counts.GetValueOrDefault(each.MissionCode)))
            .Select(each => (each.Mission, each.Was, Lost: int.Min(each.Mission.Master.NormaCount, each.Was + made) - each.Mission.Count))
            .ToList();
        if (behind.Max(each => each.Lost) is var lost && lost > uncounted)
        {
            uncounted = lost;
            var counted = behind.Where(each => each.Lost > 0)
                .Select(each => $"{each.Mission.MissionCode} at {each.Mission.Count} of {each.Mission.Master.NormaCount}, from {each.Was}");
            Fault("challenge-uncounted", $"the server started {made} runs since the first login, and counts the missions of a run's " +
                $"start {string.Join(", ", counted)}; the starts that no report carried: {Ledger.UnreportedChallenges}", once: $"{lost} lost");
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

    private string? KillMoment(HeadlessGame game, bool isJustAnswered)
    {
        bool[] holds =
        [
            Ledger.IsJustPaid,
            game.Run?.Current is ContinueAsking,
            game.IsOpen<UIArenaResultPresenter>() || game.TreasureRoom is not null || game.IsOpen<UICharacterReleaseResultPresenter>(),
            game.IsInBattle,
            game.Server.IsBusy,
            isJustAnswered && !game.Server.IsBusy,
        ];
        return KillChances.Zip(holds).FirstOrDefault(each => each.Second && chance.Next(each.First.OneIn) == 0).First.Moment;
    }

    /// <summary>Kills the game and launches it again on its data folder; it must stand where the server says.</summary>
    private HeadlessGame Relaunch(HeadlessGame game, RandomPlayer player, string moment)
    {
        Kills++;
        moment = $"relaunched {moment}";
        var isQuiet = !game.Server.IsBusy && !IsEditing(game) && IsLoggedIn(game);
        var held = (IReadOnlyList<string>?)null;
        using (frailty?.Lifted())
        {
            held = isQuiet ? Summary(game, GameController.Instance.PlayerManager.PlayerData, loginsToCome: 1) : null;
        }

        var stood = game.Run is { Object.IsActiveInHierarchy: true } shown && isQuiet ? shown.Current : null;
        var run = Ledger.OpenRun;
        var isPaidReturn = stood is Continued { IsRetreat: true } or Finished { ResultType: ResultType.Retreat, Prev: Continued }
            && run is { } paying && Ledger.IsLastPaymentTaken(paying);
        var (frameSeconds, shownBefore) = (game.FrameSeconds, Shown(game));
        game = game.Restart();
        frailty?.Follow(game, isRelaunched: true);

        // What the device granted and the server never took payment for is gone with the device.
        foreach (var (taken, count) in granted.ToList())
        {
            granted[taken] = int.Min(count, Ledger.PaidIn(taken));
        }

        game.FrameSeconds = frameSeconds;
        Ledger.Watch(game.Server);
        player.Relaunched(game, moment);
        (presenter, seen, refused, runRefusal, isContinueAsked, held, unsettled) = (null, null, null, null, false, null, null);
        game.GoHome(account);
        Read(game);
        if (!IsLoggedIn(game))
        {
            return game;
        }

        Checks++;
        var found = PlayerSummary.WithMissions(GameController.Instance.PlayerManager.PlayerData);
        if (held is not null && PlayerSummary.Differences(held, held.Count < found.Count ? PlayerSummary.WithoutTutorial(found) : found)
            .ToList() is { Count: > 0 } differences)
        {
            var lines = string.Join("; ", differences);
            Fault("relaunch", $"{moment} on {shownBefore}, the relaunched game holds other than the device showed: {lines}");
        }

        var served = ServerView.Account(game);
        Ledger.Relaunched(served);
        if (served.pendingMatchId != 0 && !game.IsOpen<UIHome_ArenaContinuePresenter>())
        {
            Fault("resume-not-offered", $"{moment}, the server holds arena match {served.pendingMatchId}, and home does not offer it");
        }

        if (served.pendingQuestId != 0 && !game.IsOpen<UIHome_DungeonContinuePresenter>())
        {
            Fault("resume-not-offered", $"{moment}, the server holds dungeon run {served.pendingQuestId}, and home does not offer it");
        }

        // The server keeps a paid return with the run, and the relaunched game is then only to end it as a retreat.
        var server = ServerView.Run(game, served);
        if (isPaidReturn && server is { IsInBattle: true, isReturning: false })
        {
            Fault("paid-return-lost", $"{moment}, run {run} was paid to go home, and the relaunched game resumes it inside the lost battle");
        }

        paidReturn = isPaidReturn && server is { isReturning: true } ? run : paidReturn;

        if (stood is not null && server?.questId == run)
        {
            CompareRun(stood, server, moment);
        }

        return game;
    }

    /// <summary>What the device or the server holds; a summary to be compared with a relaunch's counts the login that it makes.</summary>
    private static IReadOnlyList<string> Summary(HeadlessGame game, PlayerData player, int loginsToCome = 0) =>
        game.IsOpen<UICharacterReleaseResultPresenter>()
            ? PlayerSummary.WithoutTutorial(PlayerSummary.WithMissions(player, loginsToCome))
            : PlayerSummary.WithMissions(player, loginsToCome);

    private static string Shown(HeadlessGame game) => string.Join(", ", game.Screens.Select(each => each.name));

    /// <summary>Reports a fault once for each kind and each thing that differed, or once for a key, with the seed and the action.</summary>
    private void Fault(string check, string what, string? once = null)
    {
        if (holding is not null)
        {
            holding.Add((check, what));
            return;
        }

        if (reported.Add($"{check}: {once ?? what}"))
        {
            Faults++;
            report.Fail($"{where}, action {Action}: {check}: {what}; after {story}");
        }
    }
}
