/*
 * Lays out the shop screen in three columns: renewal on the left, the tabbed list in the middle,
 * and the card with price and buy button on the right. Renewal, Lineup and Counter each build one
 * column and fill this view's fields through out arguments, so the fields are usable only after
 * Build. The presenter then writes the values and calls ShowTab at each change of tab.
 */
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Shop;

/// <summary>The lineup and the card, which leave the left of the screen to the shopkeeper.</summary>
public sealed class UIShopView : ScreenFrameView
{
    public readonly DetailCards cards = new();
    public Button itemTab = null!;
    public Button equipmentTab = null!;
    public Button sigilTab = null!;
    public RecyclingList scroller = null!;
    public Label possessionQuantityText = null!;
    public Image priceImage = null!;
    public Label priceText = null!;
    public Button buyButton = null!;
    public Button resetButton = null!;
    public Label expiresText = null!;

    private TabBar tabBar = null!;
    private SceneObject possessionQuantityPanel = null!;

    [Template("UIBase/UIShop")]
    public static SceneObject Build()
    {
        var view = new UIShopView();
        // The outer columns have fixed widths of 440 and 660, and the lineup takes what is left.
        return Kit.Screen(view, "ショップ",
            StatusPanel.Build(),
            Kit.Row(view.Renewal().Wide(440), view.Lineup().Flexible(), view.Counter().Wide(660)).Flexible(),
            Kit.NavigationRoom());
    }

    public void ShowTab(ShopViewModel.Tab tab)
    {
        // The enum's number picks both the tab to mark and the card to turn to, so the numbering
        // of ShopViewModel.Tab must follow the order of the tabs built in Lineup.
        tabBar.Mark((int)tab);
        cards.Turn((int)tab);
        // The held quantity is filled only for item goods, so the other tabs hide its panel.
        possessionQuantityPanel.IsActive = tab == ShopViewModel.Tab.Item;
    }

    private SceneObject Renewal() => Kit.Column(
        Kit.Panel(
            Kit.Row(
                Kit.Text(out expiresText, "", Theme.Text.Small).Centered().Flexible(),
                Kit.SmallButton("今すぐ更新", out resetButton, Icons.Switch))).Padded(Theme.Space.Wide, Theme.Space.Normal + 4));

    private SceneObject Lineup() => Kit.Column(
        Kit.Tabs(out tabBar, Kit.Tab("アイテム", out itemTab), Kit.Tab("装備", out equipmentTab), Kit.Tab("シジル", out sigilTab)),
        Kit.Panel(Kit.List(out scroller, "並んでいる商品はありません。")).Padded(Theme.Space.Normal + 4).Flexible()).Spaced(0);

    private SceneObject Counter() => Kit.Panel(
        cards.Build(),
        Kit.Well(Kit.Stat("所持数", out possessionQuantityText)).As(out possessionQuantityPanel),
        Kit.Row(
            Kit.Plate(Kit.Icon(out priceImage), Kit.Text(out priceText, "", Theme.Text.Number).Aligned(Align.End).Flexible())
                .High(Theme.Size.Control).Flexible().Named("pricePanel"),
            Kit.PrimaryButton("購入", out buyButton)));
}
