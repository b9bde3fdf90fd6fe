using System.Net.Http;
using Tavren.Dev.Measuring;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.Characters;
using Tavren.Screens.TitleHome;
using Tavren.Services;

namespace Tavren.Dev.Soak;

/// <summary>
/// A random player on new and on rich accounts, over a line that is sometimes slow and sometimes fails. Nothing may throw but the
/// line's own failures, something must always answer, and a fresh login must find what the game held when it quit.
/// </summary>
internal sealed class RandomPlaySoak : ISoak
{
    private const int LivenessEvery = 10;
    private const string OnlySeed = "SOAK_SEED";
    private static readonly double[] FrameSeconds = [1.0 / 60, 1.0 / 30, 1.0 / 12];

    /// <summary>
    /// How many hours a hosted server's clock stands ahead of the player's, and when the player starts: the server's midnight or the
    /// player's falls within the play.
    /// </summary>
    private static readonly (int Ahead, DateTimeOffset? Now)[] ServerClocks =
    [
        (0, null), (10, new(2026, 4, 15, 13, 30, 0, TimeSpan.Zero)), (-10, new(2026, 4, 15, 23, 30, 0, TimeSpan.Zero)), (0, null),
    ];

    public string Name => "play";

    public void Run(Report report)
    {
        var (seeds, actions) = (report.Size(full: 100, brief: 2), report.Size(full: 2000, brief: 150));
        var (taken, injected, left) = (0L, 0L, (Screens: 0, Pickers: 0));
        var watched = new Watched();

        // One seed of a failure's report can be played again alone.
        var only = int.TryParse(SystemEnvironment.GetEnvironmentVariable(OnlySeed), out var chosen) ? chosen : (int?)null;
        for (var seed = only ?? 1; seed <= (only ?? seeds); seed++)
        {
            var account = seed % 2 == 0 ? Account.Rich : Account.New;
            var (done, failures, leaving) = Play(report, seed, account, actions, watched);
            taken += done;
            injected += failures;
            left = (left.Screens + leaving.Screens, left.Pickers + leaving.Pickers);
        }

        report.Figure("play_seeds", only is null ? seeds : 1);
        report.Figure("play_actions", taken);
        report.Figure("play_injected_failures", injected);
        report.Figure("play_checks_against_the_server", watched.Checks);
        report.Figure("play_kills", watched.Kills);
        report.Figure("play_screens_and_pickers_left_with_a_request_on_its_way", $"{left.Screens} and {left.Pickers}");
        report.Figure("play_moves_to_a_second_account_and_back", watched.Switches);
        report.Figure("play_runs_left_open_beside_a_match", $"{watched.Asides}, {watched.AsidesRefused} refused");
        report.Figure("play_matches_and_runs_started", $"{watched.Matches} and {watched.Runs}");
        report.Figure("play_tutorials_finished", watched.Tutorials);
        report.Figure("play_faults", watched.Faults);
    }

    private static (int Actions, int Injected, (int Screens, int Pickers) Left) Play(Report report, int seed, Account account, int actions, Watched watched)
    {
        var where = $"random play of seed {seed} on a {account.ToString().ToLowerInvariant()} account";
        var (ahead, now) = ServerClocks[seed % ServerClocks.Length];
        var game = Playtest.Start(isDevelopmentRun: false, seed: seed, serverClockAhead: TimeSpan.FromHours(ahead));
        game.Host.Calendar.Now = now ?? game.Host.Calendar.Now;
        var (player, done) = (new RandomPlayer(game, new Random(seed)), 0);
        var watch = new PlayWatch(report, where, seed, account, game);
        try
        {
            game.FrameSeconds = FrameSeconds[seed % FrameSeconds.Length];
            game.GoHome(account);
            watch.AtStart(game);
            for (; done < actions && !game.Game.IsQuitting; done++)
            {
                TakeOne(player);
                game = watch.After(game, player, done);
                if (done % LivenessEvery == 0 && !player.AwaitsThePlayer())
                {
                    var (scenes, texts) = (string.Join(", ", Scenes.All), string.Join(" | ", game.Texts));
                    report.Fail($"{where}: nothing responds after {done} actions, on {scenes}, showing {texts}, after {player.Story}");
                    return (done, player.InjectedFailures, player.Left);
                }
            }

            player.MendTheLine();
            game.Settle();
            watch.AtEnd(game);

            // Fed experience waits on the character screens for a save, which leaving them makes. A companion granted in the
            // tutorial is the server's at once, and moves the client's tutorial on once its welcome is closed.
            // A critical refusal's dialog leads to the title, where the game logs in afresh.
            string[] leaving =
            [
                "UIErrorDialogPresenter/exitButton", "UICharacterDetailLevelPresenter/closeButton", "UICharacterDetailPresenter/backButton",
                "UICharacterReleaseResultPresenter/closeButton",
            ];
            if (game.IsOpen<UICharacterReleaseResultPresenter>())
            {
                game.StepUntil(() => game.CanTap(leaving[^1]), limitSeconds: 30, "the welcome's close button");
            }

            foreach (var leave in leaving)
            {
                if (game.CanTap(leave))
                {
                    game.Use(leave);
                }
            }

            // Back at the title, what the game held was thrown away, and the player logs in afresh.
            if (Scenes.All.Any(scene => scene.Name == Title.SCENE))
            {
                game.GoHome(account);
            }

            watch.AtLastLogin(game);

            // The fresh login counts for the login missions.
            var held = PlayerSummary.WithMissions(GameController.Instance.PlayerManager.PlayerData, loginsToCome: 1);
            using (player.Frailty.Lifted())
            {
                held = PlayerSummary.WithMissions(GameController.Instance.PlayerManager.PlayerData, loginsToCome: 1);
            }

            var shown = string.Join(", ", game.Screens.Select(each => each.name));
            game = game.Restart().GoHome(account);
            var found = PlayerSummary.WithMissions(GameController.Instance.PlayerManager.PlayerData);
            foreach (var difference in PlayerSummary.Differences(held, found))
            {
                report.Fail($"{where}: after {done} actions, on {shown}, the client and a fresh login disagree: {difference}");
            }
        }
        catch (Exception error)
        {
            report.Fail($"{where}, action {done}, after {player.Story}: {error}");
        }
        finally
        {
            watched.Add(watch);
            try
            {
                game.Dispose();
            }
            catch (Exception error)
            {
                report.Fail($"{where}, on quitting: {error}");
            }
        }

        return (done, player.InjectedFailures, player.Left);
    }

    /// <summary>Takes an action, and lets the line's own failures pass when the game logs them.</summary>
    private static void TakeOne(RandomPlayer player)
    {
        try
        {
            player.Act();
        }
        catch (InvalidOperationException error) when (IsInjected(error.InnerException))
        {
        }
    }

    public static bool IsInjected(Exception? error) =>
        error is not null && (error is HttpRequestException { Message: ServerLine.Refusal or ServerLine.Loss } || IsInjected(error.InnerException));

    /// <summary>What the watches of all seeds counted.</summary>
    private sealed class Watched
    {
        public int Checks { get; private set; }

        public int Kills { get; private set; }

        public int Switches { get; private set; }

        public int Asides { get; private set; }

        public int AsidesRefused { get; private set; }

        public int Matches { get; private set; }

        public int Runs { get; private set; }

        public int Faults { get; private set; }

        public int Tutorials { get; private set; }

        public void Add(PlayWatch watch)
        {
            (Checks, Kills, Matches, Runs, Faults, Tutorials) = (Checks + watch.Checks, Kills + watch.Kills,
                Matches + watch.Ledger.MatchesStarted, Runs + watch.Ledger.RunsStarted, Faults + watch.Faults, Tutorials + watch.TutorialsFinished);
            (Switches, Asides, AsidesRefused) = (Switches + watch.Switches, Asides + watch.Asides, AsidesRefused + watch.AsidesRefused);
        }
    }
}
