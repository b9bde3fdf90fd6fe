/*
 * Lists pictures from the launch of the game to the home screen, including failures on the way.
 * Launch pictures use Boot, which opens the title scene and runs until the wanted screen appears.
 * Server faults, delays and canned answers are set before the request they are meant for, so the
 * order of lines within a script matters.
 */
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.TitleHome;
using Tavren.Services;

namespace Tavren.Dev.Screens;

internal sealed class TitleHomeShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("Authentication", game =>
        {
            // Slow answers keep the authentication screen waiting, so it is still there half a
            // second later.
            game.Server.Latency = 5;
            Boot<UIAuthenticationPresenter>(game);
            game.StepSeconds(0.5);
        }),
        new("AuthenticationRetry", game =>
        {
            game.Server.FailNext(ApiPath.AUTHENTICATION);
            Boot<UIAuthenticationPresenter>(game);
            game.Use("OK");
        }),
        new("VersionError", game =>
        {
            // The answer names an application version of 99.0.0, which brings up the version error
            // instead of the title.
            game.Server.AnswerNext(ApiPath.AUTHENTICATION, new PostAuthenticationResult { applicationVersion = "99.0.0" });
            Boot<UIVersionErrorDialogPresenter>(game);
        }),
        new("Maintenance", game =>
        {
            game.Server.IsInMaintenance = true;
            Boot<Tavren.UI.UIErrorDialogPresenter>(game);
        }),
        new("TitleNotice", Boot<UITitleNoticePresenter>),
        new("TitleDeveloperLogo", Boot<UITitleDeveloperLogoPresenter>),
        new("Title", Boot<UITitlePresenter>),
        new("TitleTerms", game =>
        {
            Boot<UITitlePresenter>(game);
            game.Use("layer");
        }),
        new("TitleLoading", game =>
        {
            Boot<UITitlePresenter>(game);
            game.Use("layer");
            // Slowed only once the title has been reached, so that the delay falls on the loading
            // that follows consent and not on the boot.
            game.Server.Latency = 5;
            game.Tap("同意する");
            game.StepSeconds(2);
        }),
        new("Home", game => game.GoHome()),
        new("HomeNewPlayer", game => game.GoHome(Account.New)),
        new("HomeParty", game => game.GoHome().Use("homeConfigButton")),
        new("HomeOverlays", game =>
        {
            var controller = GameController.Instance;
            // A fixed charge of 64% keeps the picture independent of the machine it is taken on.
            game.Host.Battery = new Battery(0.64f, IsCharging: false);
            controller.Config.SetBatteryVisible(true);
            controller.Config.SetClockVisible(true);
            game.GoHome();
            controller.SetToast("冒険の記録を保存しました");
            game.TapAt(Screen.Size * 0.75f);
            // Kept short so that the toast and the response to the tap are caught early.
            game.StepSeconds(0.12);
        }),
        new("MessageDialog", game => game.GoHome().Show(new Tavren.UI.UIDialogPresenter("アリーナ解放", "アリーナが解放されました！"))),
    ];

    /// <summary>
    /// Scripts that need nothing more than the screen itself pass this method directly as their
    /// script.
    /// </summary>
    private static void Boot<TScreen>(HeadlessGame game)
    {
        game.Open(Title.SCENE);
        game.Await<TScreen>();
    }
}
