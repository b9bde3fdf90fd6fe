/*
 * Lays out the mission screen: two tabs over a panel with the list and a footer that holds the
 * reset note, the achieved count and the claim-all button. Both tabs share the one scroller, so
 * changing tabs replaces its rows and not the list itself. The count starts empty until the
 * presenter writes it.
 */
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Shop;

/// <summary>Two tabs over one list of missions.</summary>
public sealed class UIMissionView : ScreenFrameView
{
    public Button backButton = null!;
    /// <summary>
    /// Public because UIMissionPresenter marks the tapped tab on it, by button and not by index.
    /// </summary>
    public TabBar tabBar = null!;
    public Button dailyTab = null!;
    public Button monthlyTab = null!;
    public RecyclingList scroller = null!;
    public Label countText = null!;
    public Button allAcceptButton = null!;

    [Template("UIBase/UIMission")]
    public static SceneObject Build()
    {
        var view = new UIMissionView();
        return Kit.Screen(view, "ミッション",
            StatusPanel.Build(),
            Kit.Column(
                Kit.Tabs(out view.tabBar, Kit.Tab("デイリー", out view.dailyTab), Kit.Tab("マンスリー", out view.monthlyTab)),
                Kit.Panel(
                    Kit.List(out view.scroller, "挑戦できるミッションはありません。"),
                    Kit.Row(
                        Kit.Text(out _, "デイリーは毎日0:00、マンスリーは毎月1日0:00に更新されます。", Theme.Text.Caption, "resetText").Flexible(),
                        Kit.Plate(Kit.Text("達成", Theme.Text.Caption), Kit.Text(out view.countText, "", Theme.Text.Strong)),
                        Kit.PrimaryButton("一括受け取り", out view.allAcceptButton)).Spaced(Theme.Space.Wide)).Flexible())
                .Spaced(0).Padded(120, 0).Flexible())
            .With(Kit.BackButton(out view.backButton));
    }
}
