/*
 * Lists pictures of the settings, the notices and the title menu. Most are plain paths of button
 * presses, which Settings builds from the home screen; the others start from the home or title
 * screen themselves, and some show a presenter directly. Buttons are found by object name or by
 * visible label, so renaming either breaks the path.
 */
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.TitleHome;

namespace Tavren.Dev.Screens;

internal sealed class SettingsShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Settings("SettingsProfile"),
        Settings("SettingsName", "nameButton"),
        Settings("SettingsIcon", "playerIconButton", "Cell2"),
        Settings("SettingsFrame", "playerFrameButton", "Cell4"),
        Settings("SettingsGame", "gameSettingTab"),
        Settings("SettingsSystem", "systemTab"),
        Settings("SettingsAccount", "accountTab"),
        Settings("SettingsPassword", "accountTab", "dataLinkButton"),
        Settings("SettingsOther", "otherTab"),
        Settings("SettingsHelp", "otherTab", "helpButton", "編成", "ならび方のボーナス"),
        Settings("SettingsTerms", "otherTab", "termsButton"),
        Settings("SettingsCredits", "otherTab", "creditButton"),
        Settings("SettingsLicenses", "otherTab", "licenseButton"),
        // The settings screen offers this dialog only in a development run, which the shots are not.
        new("SettingsDebug", game =>
        {
            game.GoHome().Use("configButton", "otherTab");
            game.Show(new UIConfig_DebugPresenter());
        }),
        new("Notices", game => game.GoHome().Use("infomationButton")),
        new("NoticesDetail", game => game.GoHome().Use("infomationButton", "cellView2026.12.26")),
        new("TitleMenu", game => game.GoToTitle().Use("menuButton")),
        new("TitleMenuDataLink", game => game.GoToTitle().Use("menuButton", "dataLinkButton")),
        new("TitleMenuTest", game => game.GoToTitle().Show(new UITitleTestPresenter())),
    ];

    /// <summary>
    /// Puts configButton before the given taps, which are pressed in order, so each must be present
    /// once the one before it has been pressed. SettingsIcon becomes configButton,
    /// playerIconButton, Cell2; with no taps, the settings are pictured as they open.
    /// </summary>
    private static Shot Settings(string name, params string[] taps) => new(name, game => game.GoHome().Use(["configButton", .. taps]));
}
