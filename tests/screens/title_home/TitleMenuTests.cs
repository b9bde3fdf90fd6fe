/*
 * Tests the title's menus: linking an existing account by id and password, and the resets that
 * start the game over in another mode. Each test goes to the title, works the dialogs, and then
 * compares the stored account, the client in use or the requests the server has counted. `Link`
 * fills in the data link dialog, which has to be open already, and leaves the answer on the screen
 * for the caller to check and dismiss.
 */
using Tavren.Battles;
using Tavren.Screens.Arena;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Tests;

public sealed class TitleMenuTests
{
    /// <summary>
    /// Expected both when the password is wrong and when the server's reply holds no account.
    /// </summary>
    private const string WrongAccount = "IDまたはパスワードが不正です。";

    [Fact]
    public void AnAccountMovesByIdAndPasswordAndItsOldMachineIsTold()
    {
        using var game = Playtest.Start().GoToTitle();
        // A second controller with a platform of its own shares the game's server, so the server
        // sees two devices. The token has to be set before the account and password requests.
        var oldPlatform = new MemoryPlatform();
        var oldMachine = new GameController(oldPlatform.ToPlatform(game.Server.InnerHandler!)).ApiClient;
        oldMachine.Authorized(game.Finish(oldMachine.PostAuthentication()).token!);
        var account = game.Finish(oldMachine.GetVexaPlayerAccount());
        game.Finish(oldMachine.PostConfigDatalink(new PostConfigDatalinkParam { password = " open sesame" }));
        game.Use("menuButton", "dataLinkButton");

        // The password was set with a leading space, which is left out here, so the link must
        // fail: passwords are compared with their spaces. Those around the id do no harm, as the
        // second try shows.
        Link(game, $" {account.id} ", "open sesame");
        Assert.Contains(game.Texts, text => text.Contains(WrongAccount));
        Assert.False(PlayerManager.TryLoadPlayerCode(out _));
        // The failed link must not have cut off the old machine. This name is also how the moved
        // account is recognised later.
        game.Finish(oldMachine.PostPlayerName(new() { name = "もとの端末" }));

        game.Use("okButton");
        Link(game, $" {account.id} ", " open sesame");
        Assert.True(game.Shows("データ連携に成功しました。"));
        game.Use("okButton", "closeButton", "layer", "同意する");
        game.Await<UIHomePresenter>();

        var moved = GameController.Instance.PlayerManager.PlayerData;
        Assert.Equal((account.id, "もとの端末"), (moved.Id, moved.Name));
        // After the move the old machine's token is refused, and its own platform shows the dialog
        // about the other login.
        var refusal = Assert.Throws<ApiServerErrorException>(() => game.Finish(oldMachine.PostPlayerName(new() { name = "あたらしい名前" })));
        Assert.Equal(ApiServerError.ErrorCode.UnlinkedTokenError, refusal.Error.Code);
        Assert.Contains(oldPlatform.Dialogs, dialog => dialog.Message.Contains("別端末でのログインを検出しました。"));
    }

    [Fact]
    public void WrongInputAndAReplyWithoutAnAccountSaveNothing()
    {
        using var game = Playtest.Start().GoToTitle();
        game.Use("menuButton", "dataLinkButton");
        // Waits for the first request that reaches the server. That is the last case, since the
        // four before it are refused on the device, which is why the count ends at 1.
        game.Server.AnswerNext(ApiPath.PLAYER_DATALINK, new PostPlayerDatalinkResult());
        (string Id, string Password, string Message)[] cases =
        [
            (" ", "", "プレイヤーIDが入力されていません。"),
            ("1", " ", "パスワードが入力されていません。"),
            ("000 012 345", "a", "プレイヤーIDが不正です。"),
            ("2147483648", "a", "プレイヤーIDが不正です。"),
            ("12345", "a", WrongAccount),
        ];

        foreach (var (id, password, message) in cases)
        {
            Link(game, id, password);
            Assert.True(game.Shows(message), message);
            game.Use("okButton");
        }

        Assert.Equal((1, 0), (game.Server.CountOf(ApiPath.PLAYER_DATALINK), PlayerManager.LoadPlayerId()));
    }

    /// <summary>
    /// Only the VEXA mode starts with characters. The standalone start shares its mode with the
    /// product one, so the type of the client is what tells them apart.
    /// </summary>
    [Theory]
    [InlineData("initDemoModeButton", Config.VexaMode.VEXA, true)]
    [InlineData("initProductModeButton", Config.VexaMode.PRODUCT, true)]
    [InlineData("initStandaloneButton", Config.VexaMode.PRODUCT, false)]
    public void AResetForgetsTheAccountAndTheNextLoginMakesOneOfItsKind(string button, Config.VexaMode mode, bool isOnline)
    {
        using var game = Playtest.Start().GoToTitle();
        var controller = GameController.Instance;
        // Leaves an account behind for the reset to forget. The terms being asked again shows that
        // the next login starts anew.
        PlayerManager.SavePlayerCode("old account");

        game.Use("testButton", button, "okButton", "layer", "同意する");
        game.Await<UIHomePresenter>();

        Assert.Equal((mode, isOnline), (controller.Config.GetVexaMode(), controller.ApiClient is ApiClient));
        Assert.Equal(mode == Config.VexaMode.VEXA, controller.PlayerManager.GetCharacterList().Count > 0);
    }

    [Fact]
    public void TheStandaloneStartPlaysTheTutorialARunAndAnArenaMatchWithoutTheServer()
    {
        using var game = Playtest.Start().GoToTitle();
        game.FrameSeconds = 1.0 / 20;
        game.Use("testButton", "initStandaloneButton", "okButton");
        // Counted after the reset and before the login, so the equal count at the end proves that
        // login, tutorial, run and match sent nothing.
        var asked = game.Server.Requests.Count;
        game.Use("layer", "同意する");

        // Stops at the arena result to check the victory, and the second call then plays the rest
        // of the tutorial.
        game.FollowTutorial(until: game.IsOpen<UIArenaResultPresenter>);
        Assert.Equal(BattleResultType.Victory, game.AwaitResult().ResultType);
        game.FollowTutorial();
        var player = GameController.Instance.PlayerManager.PlayerData;
        Assert.Contains(GameController.Instance.Config.DungeonFloorLevel.Values, level => level > 0);

        game.FieldEveryone(player.ArenaParty);
        game.Use("backButton", "rankButton");
        var match = game.Challenge(opponent: 3);

        Assert.Equal(("モック3", false), (match.Opponent?.Player.Name, match.IsTutorial));
        Assert.Equal(asked, game.Server.Requests.Count);
        Assert.IsType<ApiClientMock>(GameController.Instance.ApiClient);
    }

    private static void Link(HeadlessGame game, string id, string password)
    {
        game.Type("playerIdText", id);
        game.Type("passwordText", password);
        game.Use("applyButton");
    }
}
