using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.Arena;
using Tavren.Screens.Characters;
using Tavren.Screens.TitleHome;
using Tavren.Services;
using static Tavren.Dungeons.DungeonRun;
using static Tavren.Dungeons.DungeonRun.State;

namespace Tavren.Dev.Soak;

/// <summary>The moments at which the game is killed and launched again, and what the relaunched game must then hold.</summary>
internal sealed partial class PlayWatch
{
    /// <summary>The chance, at each action where a moment holds, that the game is killed there.</summary>
    private static readonly (string Moment, int OneIn)[] KillChances =
    [
        ("just after a payment", 2), ("at the continue question", 2), ("on a result screen", 3), ("in a battle", 25),
        ("with a request on its way", 30), ("just after a reply", 30), (SwitchMoment, 40), (SwitchMoment, 2), (AsideMoment, 2),
    ];

    private const string SwitchMoment = "at home, to move to a second account and back";
    private const string AsideMoment = "in an arena battle, as another of the player's devices starts a run";

    private string? KillMoment(HeadlessGame game, bool isJustAnswered)
    {
        var canKill = Kills < mostKills;
        var canSwitch = Switches < mostSwitches && game.IsOpen<UIHomePresenter>() && game.Run is null && CanSettle(game)
            && !game.Server.IsBusy && AccountSwitch.CanMove();
        bool[] holds =
        [
            canKill && Ledger.IsJustPaid,
            canKill && game.Run?.Current is ContinueAsking,
            canKill && (game.IsOpen<UIArenaResultPresenter>() || game.TreasureRoom is not null || game.IsOpen<UICharacterReleaseResultPresenter>()),
            canKill && game.IsInBattle,
            canKill && game.Server.IsBusy,
            canKill && isJustAnswered && !game.Server.IsBusy,
            canSwitch,

            // What one account owes is what a second account's login may wipe.
            canSwitch && Ledger.HasUnreportedChallenges,
            canKill && game.IsInBattle && game.Run is null && Ledger.OpenMatch is not null && Ledger.OpenRun is null && !game.Server.IsBusy
                && IsLoggedIn(game),
        ];
        return KillChances.Zip(holds).FirstOrDefault(each => each.Second && chance.Next(each.First.OneIn) == 0).First.Moment;
    }

    /// <summary>
    /// Leaves a run open beside the match: another of the player's devices starts one with a party of its own just before this one is
    /// killed, and puts the party back as it was.
    /// </summary>
    private void StartARunAside(HeadlessGame game)
    {
        var account = ServerView.Account(game);
        var party = account.dungeonParty?.units ?? [];
        var other = party.ToList();
        if ((account.characters ?? []).Select(each => each.id).FirstOrDefault(id => !party.Contains(id)) is not 0 and var newcomer
            && other.FindIndex(id => id != 0) is >= 0 and var place)
        {
            other[place] = newcomer;
        }

        try
        {
            ServerView.Post(game, ApiPath.PARTY_DUNGEON, new PostPartyDungeonParam { units = other });
            var started = JsonUtil.FromJson<PostDungeonStartResult>(ServerView.Post(game, ApiPath.DUNGEON_START, Ledger.LastStart ?? FirstFloor()));
            Ledger.StartedAside(started.questId, game.Host.Calendar.Now);
            Asides++;
        }
        catch (InvalidOperationException)
        {
            // A server that holds one thing open at a time may refuse it, and then nothing is left open beside the match.
            AsidesRefused++;
        }
        finally
        {
            ServerView.Post(game, ApiPath.PARTY_DUNGEON, new PostPartyDungeonParam { units = party });
        }
    }

    /// <summary>A start on the first floor, for an account that has not yet set out.</summary>
    private static PostDungeonStartParam FirstFloor() => new()
    {
        dungeonCode = GameController.Instance.DungeonMapOptionsMasterDao.Min(floor => (int)floor.Code),
        level = 1,
    };

    /// <summary>Kills the game and launches it again on its data folder; it must stand where the server says.</summary>
    private HeadlessGame Relaunch(HeadlessGame game, RandomPlayer player, string moment)
    {
        var isSwitch = moment == SwitchMoment;
        (Kills, Switches) = isSwitch ? (Kills, Switches + 1) : (Kills + 1, Switches);
        if (moment == AsideMoment)
        {
            StartARunAside(game);
        }

        var first = isSwitch ? AccountSwitch.Prepare(game) : 0;
        moment = $"relaunched {moment}";
        var isQuiet = !game.Server.IsBusy && !IsEditing(game) && IsLoggedIn(game);
        var held = (IReadOnlyList<string>?)null;
        using (frailty?.Lifted())
        {
            // A refusal's dialog waits for the player and then goes to the title, as a relaunch does; a report still owed is sent by
            // the relaunched game, and the missions are then compared with the server's.
            held = isQuiet && CanSettle(game) ? Summary(game, GameController.Instance.PlayerManager.PlayerData, loginsToCome: 1) : null;
            held = held is not null && Ledger.HasUnreportedChallenges ? PlayerSummary.WithoutMissions(held) : held;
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
        (presenter, seen, refused, runRefusal, isContinueAsked, this.held, unsettled) = (null, null, null, null, false, null, null);
        game = isSwitch ? switcher.ThereAndBack(game, first, player.Note) : game.GoHome(account);
        Ledger.Watch(game.Server);
        player.Relaunched(game, moment);
        Read(game);
        if (!IsLoggedIn(game))
        {
            return game;
        }

        Checks++;
        var found = PlayerSummary.WithMissions(GameController.Instance.PlayerManager.PlayerData);
        found = held is not null && held.Count < found.Count && !held.Any(line => line.StartsWith(PlayerSummary.Mission, StringComparison.Ordinal))
            ? PlayerSummary.WithoutMissions(found) : found;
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
            runs.Compare(stood, server, moment);
        }

        CheckWear(GameController.Instance.PlayerManager.PlayerData, served.ToData(GameController.Instance.MissionMasterDao), moment);

        return game;
    }
}
