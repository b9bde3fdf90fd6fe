/*
 * Tests the way from launch to home: authentication, notice, developer logo, title, terms and
 * login, with the failures that can interrupt it. The test server is told beforehand to fail,
 * delay or replace an answer, and its request counts then show whether the game tried again or
 * asked twice. `ToTitle` covers the undisturbed stretch up to the title. `Player` is read from the
 * running game, so an id to compare must be copied before a restart.
 */
using Tavren.Engine.Audio;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Tests;

public sealed class TitleTests
{
    private static PlayerData Player => GameController.Instance.PlayerManager.PlayerData;

    [Fact]
    public void AFirstLaunchAgreesToTheTermsAndASecondFindsTheSameAccount()
    {
        using var game = Playtest.Start(isDevelopmentRun: false);
        game.Open(Title.SCENE);
        game.Await<UITitleNoticePresenter>();
        // Gathers the music at the notice, at the logo and after the tap on the title. All three
        // must be null, as music starts only at the home.
        var music = new List<string?> { AudioManager.Current.Music };
        game.Tap("layer");
        game.Await<UITitleDeveloperLogoPresenter>();
        music.Add(AudioManager.Current.Music);
        game.Await<UITitlePresenter>();
        Assert.Equal(("Ver. 1.0.0", "ID: 000 000 000"), (game.TextOf("versionText"), game.TextOf("playerIdText")));
        Assert.False(game.Has("testButton") || game.Has("DebugButton"));

        game.Use("layer");
        music.Add(AudioManager.Current.Music);
        game.Use("同意する");
        game.Await<UIHomePresenter>();
        Assert.Equal([null, null, null], music);
        Assert.Equal("BGM/bgm_home", AudioManager.Current.Music);
        var id = Player.Id;

        using var again = game.Restart();
        ToTitle(again);
        Assert.Equal($"ID: {PlayerManager.FormatId(id)}", again.TextOf("playerIdText"));
        // The terms were accepted on the first launch, so this tap leads straight home.
        again.Use("layer");
        again.Await<UIHomePresenter>();
        Assert.Equal(id, Player.Id);
    }

    /// <summary>
    /// The button, the close mark and a tap beside the dialog all count as declining. No account
    /// may be requested, and the next tap must ask again.
    /// </summary>
    [Theory]
    [InlineData("同意しない")]
    [InlineData("closeButton")]
    [InlineData("UITermsDialog/layer")]
    public void DecliningTheTermsLogsNobodyInAndAsksAgain(string refusal)
    {
        using var game = ToTitle(Playtest.Start());
        game.Use("layer", refusal);
        Assert.False(game.IsOpen<UITermsDialogPresenter>());

        game.Use("layer");
        Assert.True(game.IsOpen<UITermsDialogPresenter>());
        Assert.Equal(0, game.Server.CountOf(ApiPath.PLAYER_ACCOUNT));
    }

    [Theory]
    [InlineData(true, "通信エラーが発生しました。")]
    [InlineData(false, "サーバーメンテナンス中です。")]
    public void AServerThatIsAwayIsReportedAndTheGameRecoversOnceItIsBack(bool isDown, string message)
    {
        // Exactly one of the two states holds in each row, so each message is tied to its own
        // cause.
        using var game = Playtest.Start();
        (game.Server.IsDown, game.Server.IsInMaintenance) = (isDown, !isDown);
        game.Open(Title.SCENE);
        game.Use("タイトルへ", "UIErrorDialog/layer");
        Assert.Equal(message, game.TextOf("messageText"));
        Assert.False(game.Shows("もう一度つなぎます"));
        // One request comes from opening the scene and one from タイトルへ. The tap beside the dialog
        // adds none and leaves the message open.
        Assert.Equal(2, game.Server.CountOf(ApiPath.AUTHENTICATION));

        (game.Server.IsDown, game.Server.IsInMaintenance) = (false, false);
        game.Use("タイトルへ");
        game.Await<UITitlePresenter>();
        game.Use("layer", "同意する");
        game.Await<UIHomePresenter>();
    }

    [Fact]
    public void AnAuthenticationThatIsOnlyReportedOffersAnotherTryAtATap()
    {
        using var game = Playtest.Start();
        game.Server.FailNext(ApiPath.AUTHENTICATION);
        game.Open(Title.SCENE);
        // Unlike an outage, this error closes with OK and leaves the authentication screen open,
        // where a tap sends the second request.
        game.Use("OK");
        Assert.True(game.IsOpen<UIAuthenticationPresenter>() && game.Shows("もう一度つなぎます"));

        game.Use("layer");
        game.Await<UITitleNoticePresenter>();
        Assert.Equal(2, game.Server.CountOf(ApiPath.AUTHENTICATION));
    }

    [Fact]
    public void AfterAFailedLoginTheCurtainOpensAndATapLogsInToTheAccountAlreadyMade()
    {
        using var game = ToTitle(Playtest.Start());
        // This request fails after the account has been made. The id is therefore already stored,
        // and the next tap must log in to it instead of making another.
        game.Server.FailNext(ApiPath.DUNGEON_INDEX);
        game.Use("layer", "同意する", "OK");
        Assert.False(game.Has("curtain") || game.Has("loadingImage"));
        var id = PlayerManager.LoadPlayerId();

        game.Use("layer");
        game.Await<UIHomePresenter>();
        Assert.Equal(id, Player.Id);
    }

    /// <summary>A login whose report of the missions was refused, or that was cut short before it, is no login of its own.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoginCountsOnceAlsoAfterItsMissionReportWasRefused(bool isRefused)
    {
        using var game = ToTitle(Playtest.Start());
        if (isRefused)
        {
            // The refused report leaves the player on the title, so a second tap is needed. The
            // counts must still come out as if there had been one login.
            game.Server.FailNext(ApiPath.MISSION_STATUS);
            game.Use("layer", "同意する", "OK");
            Assert.False(game.IsOpen<UIHomePresenter>());
            game.Use("layer");
        }
        else
        {
            game.Use("layer", "同意する");
        }

        game.Await<UIHomePresenter>();
        Assert.Equal([1, 1, 1], Logins());

        using var again = game.Restart().GoHome();
        // The restart is a login of its own: two of the three login missions rise to 2, while the
        // first stays at 1.
        Assert.Equal([1, 2, 2], Logins());

        static int[] Logins() => [.. Player.AllMissions()
            .Where(mission => mission.Master.MissionContent == Missions.MissionContent.LoggedIn).Select(mission => mission.Count)];
    }

    [Fact]
    public void ASlowLoginShowsThatItIsLoadingAndIsNotStartedTwice()
    {
        using var game = ToTitle(Playtest.Start());
        game.Server.Latency = 2;
        game.Use("layer");
        game.Tap("同意する");
        // Twenty taps at 0.05 seconds each make one second, within the latency of 2, so they fall
        // while the login is still waiting. The single account request shows they started nothing.
        for (var tap = 0; tap < 20; tap++)
        {
            game.TapAt(Screen.Size / 2);
            game.StepSeconds(0.05);
        }

        Assert.True(game.Has("loadingImage") && game.Has("connectingImage"));
        game.Await<UIHomePresenter>();
        Assert.Equal(1, game.Server.CountOf(ApiPath.PLAYER_ACCOUNT));
    }

    /// <summary>
    /// The running version is 1.0.0. A lower version, one that is no number and a missing one must
    /// all let the game go on to the notice.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", true)]
    [InlineData("0.9.9", false)]
    [InlineData("latest", false)]
    [InlineData(null, false)]
    public void OnlyANewerVersionStopsTheGame(string? serverVersion, bool stops)
    {
        using var game = Playtest.Start();
        game.Server.AnswerNext(ApiPath.AUTHENTICATION, new PostAuthenticationResult { token = "t", applicationVersion = serverVersion });
        game.Open(Title.SCENE);
        game.Settle();
        Assert.Equal((stops, !stops), (game.CanTap("storeButton"), game.IsOpen<UITitleNoticePresenter>()));
    }

    [Fact]
    public void AnotherServerHasPreferencesOfItsOwnAndLocksNobodyOut()
    {
        using var game = Playtest.AtHome(Account.New);
        // The settings file decides which server the game talks to. The id is copied here because
        // `Player` changes with each restart.
        var (id, settings) = (Player.Id, Path.Combine(game.Host.DataFolder, AppSettings.FILE_NAME));
        File.WriteAllText(settings, """{ "productionHost": "arena.example.org" }""");

        using var elsewhere = game.Restart().GoHome(Account.New);
        Assert.NotEqual(id, Player.Id);
        // Without the file the game returns to the first server, where the account made at the
        // start must still be stored.
        File.Delete(settings);

        using var back = elsewhere.Restart().GoHome();
        Assert.Equal(id, Player.Id);
    }

    /// <summary>
    /// Returns the game it was given, so a test can start it and bring it to the title in one
    /// `using` declaration. Notice and logo pass without a tap.
    /// </summary>
    private static HeadlessGame ToTitle(HeadlessGame game)
    {
        game.Open(Title.SCENE);
        game.Await<UITitlePresenter>();
        return game;
    }
}
