/*
 * Builds the settings screen and switches between its five panels. Build creates the view, has
 * each tab build its part, and puts them all in one panel under the tab bar. The presenter sends
 * the clicked tab's index to ShowTab, which leaves just the panel of that index active.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The settings screen: five tabs over one panel.</summary>
public sealed class UIConfig2View : ScreenFrameView
{
    public readonly ProfileTab profile = new();
    public readonly GameSettingsTab gameSettings = new();
    public readonly AccountTab account = new();
    public readonly LinksTab links = new();
    public Button backButton = null!;
    public TabBar tabBar = null!;
    /// <summary>
    /// Set by SystemTab, the one panel built in this class, and filled by the presenter.
    /// </summary>
    public Label appVersionText = null!;

    private SceneObject[] panels = [];

    [Template("UIBase/UIConfig2")]
    public static SceneObject Build()
    {
        var view = new UIConfig2View();
        // The order has to match that of the Kit.Tabs captions below, since a tab and its panel
        // are linked by position alone.
        view.panels = [view.profile.Build(), view.gameSettings.Build(), view.SystemTab(), view.account.Build(), view.links.Build()];
        return Kit.Screen(view, "設定",
            Kit.Column(
                Kit.Tabs(out view.tabBar,
                    Kit.Tab("プロフィール", out _, "playerProfileTab"),
                    Kit.Tab("ゲーム設定", out _, "gameSettingTab"),
                    Kit.Tab("システム", out _, "systemTab"),
                    Kit.Tab("アカウント", out _, "accountTab"),
                    Kit.Tab("その他", out _, "otherTab")),
                Kit.Panel([.. view.panels.Select(panel => panel.Flexible())]).Padded(64, 48).Flexible()).Spaced(0).Padded(120, 0).Flexible())
            .With(Kit.BackButton(out view.backButton));
    }

    /// <summary>
    /// Index 2, for example, marks the system tab, activates panels[2] and turns the other four
    /// off.
    /// </summary>
    public void ShowTab(int index)
    {
        tabBar.Mark(index);
        foreach (var (other, panel) in panels.Index())
        {
            panel.IsActive = other == index;
        }
    }

    private SceneObject SystemTab() => Kit.Column(
        Kit.Picture("title/logo").Sized(820, 360),
        SettingRow.Of("バージョン", Kit.Text(out appVersionText, "", Theme.Text.Strong)).Wide(900),
        SettingRow.Of("サーバー時刻", Kit.Text(out var serverTimeText, "", Theme.Text.Strong).With(new ServerTime(serverTimeText))).Wide(900))
        .Aligned(Align.Center);
}
