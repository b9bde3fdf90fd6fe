using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.TitleHome;
using Tavren.Services;

namespace Tavren.Dev.Soak;

/// <summary>
/// A second account on the player's machine: from the title's menu the player moves to it by the data link, logs in, and moves back
/// the same way. Each account's link password is set on the server as its settings would set it.
/// </summary>
internal sealed class AccountSwitch
{
    private const string Password = "second-machine-word";
    private const string Linked = "データ連携に成功しました。";

    /// <summary>How long a step of the title's pages may take.</summary>
    private const double PatienceSeconds = 60;

    private int? second;

    /// <summary>Whether the player can move now: logged in and past the tutorial.</summary>
    public static bool CanMove() =>
        GameController.Instance.PlayerManager.PlayerData is { Id: not 0, TutorialProgress: TutorialProgress.Finished };

    /// <summary>Sets the link password of the game's account, before the game is quit.</summary>
    public static int Prepare(HeadlessGame game)
    {
        ServerView.Post(game, ApiPath.CONFIG_DATALINK, new PostConfigDatalinkParam { password = Password });
        return GameController.Instance.PlayerManager.PlayerData.Id;
    }

    /// <summary>
    /// On a game launched again with no scene open: moves to the second account, logs in at home, then quits, launches again and moves
    /// back to the first; the game that stands at home on the first account is returned.
    /// </summary>
    public HeadlessGame ThereAndBack(HeadlessGame game, int first, Action<string> remember)
    {
        second ??= MakeSecond(game);
        remember($"moves by the data link to account {second}");
        Link(game, second.Value);
        var frameSeconds = game.FrameSeconds;
        game = game.Restart();
        game.FrameSeconds = frameSeconds;
        remember($"moves back by the data link to account {first}");
        Link(game, first);
        return game;
    }

    private static void Link(HeadlessGame game, int account)
    {
        game.Server.Mend();
        game.GoToTitle();
        game.Use("menuButton", "dataLinkButton");
        game.Type("playerIdText", $"{account}");
        game.Type("passwordText", Password);
        game.Use("applyButton");
        if (!game.Shows(Linked))
        {
            throw new InvalidOperationException($"The data link to account {account} showed {string.Join(" | ", game.Texts)}.");
        }

        game.Use("okButton", "closeButton");
        game.StepUntil(() =>
        {
            foreach (var page in new[] { "同意する", "layer" }.Where(game.CanTap))
            {
                game.Tap(page);
            }

            return game.IsOpen<UIHomePresenter>();
        }, PatienceSeconds, "home after the data link");
        game.Settle();
    }

    /// <summary>A player of the exhibition kind, made on another machine, with its link password set.</summary>
    private static int MakeSecond(HeadlessGame game)
    {
        var machine = new GameController(new MemoryPlatform().ToPlatform(game.Server.InnerHandler!)).ApiClient;
        machine.Authorized(game.Finish(machine.PostAuthentication()).token!);
        var account = game.Finish(machine.GetVexaPlayerAccount());
        game.Finish(machine.PostConfigDatalink(new PostConfigDatalinkParam { password = Password }));
        return account.id;
    }
}
