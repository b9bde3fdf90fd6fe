using Lumo;
using Tavren.App;
using Tavren.Engine;
using Tavren.Screens.TitleHome;
using Tavren.Server;
using Tavren.Services;

namespace Tavren.Playtesting;

/// <summary>The account that a playtest's first login makes.</summary>
public enum Account
{
    /// <summary>A new player, with the tutorial still to come.</summary>
    New,

    /// <summary>The exhibition account, past the tutorial, with the arena open and its first three characters standing at home.</summary>
    Rich,
}

/// <summary>The whole game, headless, on its own embedded server: what screen tests, shots and benchmarks play.</summary>
public static class Playtest
{
    /// <summary>
    /// A wired game on an empty data folder, with no scene open yet. The same seed gives the same ids and prizes. A hosted server's
    /// clock may stand ahead of the player's, or behind it.
    /// </summary>
    public static HeadlessGame Start(bool isDevelopmentRun = true, int seed = 1, TimeSpan serverClockAhead = default) =>
        Start(Directory.CreateTempSubdirectory("tavren").FullName, isDevelopmentRun, seed, serverClockAhead: serverClockAhead);

    public static HeadlessGame AtHome(Account account = Account.Rich) => Start().GoHome(account);

    /// <summary>
    /// A wired game on a data folder that outlives it, whose requests travel through a network of the caller's to the server that the
    /// folder's settings name: one device of several that share a hosted server.
    /// </summary>
    public static HeadlessGame OnDevice(string dataFolder, HttpMessageHandler network)
    {
        var game = Start(dataFolder, isDevelopmentRun: true, seed: 1, network: network);
        game.Game.Service<Folder>().IsKept = true;
        return game;
    }

    extension(HeadlessGame game)
    {
        /// <summary>How far the embedded server's clock stands ahead of the game's.</summary>
        public TimeSpan ServerClockAhead => game.Game.Service<Folder>().ServerClockAhead;

        /// <summary>The line to the server, which can be made slow or broken.</summary>
        public ServerLine Server => game.Game.Service<ServerLine>();

        /// <summary>The stack's screens, from front to back.</summary>
        public IEnumerable<UIBase> Screens => UIController.Find()?.Screens ?? [];

        public bool IsOpen<TScreen>() => game.Screens.OfType<TScreen>().Any();

        /// <summary>The front-most screen of a type.</summary>
        public TScreen Screen<TScreen>() => game.Screens.OfType<TScreen>().First();

        /// <summary>Logs in without the title's pages, and settles at home. A data folder that has an account keeps it.</summary>
        public HeadlessGame GoHome(Account account = Account.Rich)
        {
            var isFirstRichLogin = account == Account.Rich && !PlayerManager.TryLoadPlayerCode(out _);
            game.Finish(new AuthenticationViewModel().AuthenticationDevice());
            if (isFirstRichLogin)
            {
                game.Finish(AdoptExhibitionAccount(GameController.Instance));
            }

            game.Finish(new TitleViewModel().Login());
            game.Settle();
            return game;
        }

        /// <summary>Launches, and waits through the opening pages for the title screen.</summary>
        public HeadlessGame GoToTitle()
        {
            game.Open(Title.SCENE);
            game.Await<UITitlePresenter>();
            return game;
        }

        /// <summary>Quits, and starts again on the same data folder at the same time of day, with no scene open.</summary>
        public HeadlessGame Restart()
        {
            var (folder, now, isDevelopmentRun) = (game.Game.Service<Folder>(), game.Host.Calendar.Now, game.Game.IsDevelopmentRun);
            folder.IsKept = true;
            game.Dispose();
            var again = Start(game.Host.DataFolder, isDevelopmentRun, folder.Seed + 1, serverClockAhead: folder.ServerClockAhead);
            again.Host.Calendar.Now = now;
            return again;
        }

        /// <summary>Steps until no screen has moved and no request has been under way for longer than a button's throttle.</summary>
        public void Settle(double quietSeconds = 0.7)
        {
            var lastBusy = Time.Real.Seconds;
            game.StepUntil(() =>
            {
                var isBusy = game.Server.IsBusy || UIController.Find() is { IsRunning: true, IsSettled: false };
                lastBusy = isBusy ? Time.Real.Seconds : lastBusy;
                return Time.Real.Seconds - lastBusy >= quietSeconds;
            }, description: "the screens to settle");
        }

        /// <summary>Taps each control in turn, as soon as it can be reached, and settles after each.</summary>
        public void Use(params string[] names)
        {
            foreach (var name in names)
            {
                for (var waited = 0.0; waited < 10 && !game.CanTap(name); waited += game.FrameSeconds * 4)
                {
                    game.Step(4);
                }

                game.Tap(name);
                game.Settle();
            }
        }

        /// <summary>Opens a screen directly, and settles.</summary>
        public TScreen Show<TScreen>(TScreen screen)
            where TScreen : UIBase
        {
            UIController.instance.AddFront(screen);
            game.Settle();
            return screen;
        }

        /// <summary>Steps until a screen of a type is open and nothing is moving.</summary>
        public void Await<TScreen>() =>
            game.StepUntil(() => game.IsOpen<TScreen>() && UIController.instance.IsSettled, description: typeof(TScreen).Name);
    }

    private static HeadlessGame Start(
        string dataFolder, bool isDevelopmentRun, int seed, HttpMessageHandler? network = null, TimeSpan serverClockAhead = default)
    {
        var game = new HeadlessGame(dataFolder, isDevelopmentRun: isDevelopmentRun);
        (game.Game.Service<Folder>().Seed, game.Game.Service<Folder>().ServerClockAhead) = (seed, serverClockAhead);
        var options = new ServerOptions(dataFolder, () => game.Host.Calendar.GetLocalNow() + serverClockAhead)
        {
            Random = StandardRandom.Create(seed),
            PasswordIterations = 1000,
            ReportFailure = Log.Failure,
        };
        game.Server.InnerHandler = network ?? ServerConnection.Embedded(options, Background.Run);
        Wiring.Install(game.Game, _ => game.Server);
        return game;
    }

    /// <summary>The game stays in its product mode, so that no control is locked.</summary>
    private static async Task AdoptExhibitionAccount(GameController controller)
    {
        var player = (await controller.ApiClient.GetVexaPlayerAccount()).ToData(controller.MissionMasterDao);
        PlayerManager.SavePlayerId(player.Id);
        PlayerManager.SavePlayerCode(player.Code);
        new HomeConfigData { PlayerId = player.Id, Units = [.. player.Characters.Take(HomeConfigData.PLACE_COUNT).Select(character => character.Id)] }.Save();
        controller.Config.ShowArenaEnableMessage = true;
        controller.SetArenaEnable(true);
    }

    /// <summary>Deletes the data folder once the rest of the game has ended, unless another game is to start on it.</summary>
    private sealed class Folder : IDisposable
    {
        private readonly string path = Game.Current.Host.DataFolder;

        public int Seed { get; set; }

        public TimeSpan ServerClockAhead { get; set; }

        public bool IsKept { get; set; }

        public void Dispose()
        {
            if (!IsKept)
            {
                Directory.Delete(path, recursive: true);
            }
        }
    }
}
