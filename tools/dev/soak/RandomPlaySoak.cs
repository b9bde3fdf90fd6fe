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

    public string Name => "play";

    public void Run(Report report)
    {
        var (seeds, actions) = (report.Size(full: 100, brief: 2), report.Size(full: 2000, brief: 150));
        var (taken, injected) = (0L, 0L);
        var watched = new Watched();

        // One seed of a failure's report can be played again alone.
        var only = int.TryParse(SystemEnvironment.GetEnvironmentVariable(OnlySeed), out var chosen) ? chosen : (int?)null;
        for (var seed = only ?? 1; seed <= (only ?? seeds); seed++)
        {
            var account = seed % 2 == 0 ? Account.Rich : Account.New;
            var (done, failures) = Play(report, seed, account, actions, watched);
            taken += done;
            injected += failures;
        }

        report.Figure("play_seeds", only is null ? seeds : 1);
        report.Figure("play_actions", taken);
        report.Figure("play_injected_failures", injected);
        report.Figure("play_checks_against_the_server", watched.Checks);
        report.Figure("play_kills", watched.Kills);
        report.Figure("play_matches_and_runs_started", $"{watched.Matches} and {watched.Runs}");
        report.Figure("play_tutorials_finished", watched.Tutorials);
        report.Figure("play_faults", watched.Faults);
    }

    private static (int Actions, int Injected) Play(Report report, int seed, Account account, int actions, Watched watched)
    {
        var where = $"random play of seed {seed} on a {account.ToString().ToLowerInvariant()} account";
        var game = Playtest.Start(isDevelopmentRun: false, seed: seed);
        var (player, done) = (new RandomPlayer(game, new Random(seed)), 0);
        var watch = new PlayWatch(report, where, seed, account, game.Server);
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
                    return (done, player.InjectedFailures);
                }
            }

            player.MendTheLine();
            game.Settle();
            watch.AtEnd(game);

            // Fed experience waits on the character screens for a save, which leaving them makes. A companion granted in the
            // tutorial is the server's at once, and moves the client's tutorial on once its welcome is closed.
            string[] leaving =
            [
                "UICharacterDetailLevelPresenter/closeButton", "UICharacterDetailPresenter/backButton",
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

        return (done, player.InjectedFailures);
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
        error is not null && (error is HttpRequestException { Message: ServerLine.Refusal } || IsInjected(error.InnerException));

    /// <summary>What the watches of all seeds counted.</summary>
    private sealed class Watched
    {
        public int Checks { get; private set; }

        public int Kills { get; private set; }

        public int Matches { get; private set; }

        public int Runs { get; private set; }

        public int Faults { get; private set; }

        public int Tutorials { get; private set; }

        public void Add(PlayWatch watch) => (Checks, Kills, Matches, Runs, Faults, Tutorials) = (Checks + watch.Checks,
            Kills + watch.Kills, Matches + watch.Ledger.MatchesStarted, Runs + watch.Ledger.RunsStarted, Faults + watch.Faults,
            Tutorials + watch.TutorialsFinished);
    }
}
