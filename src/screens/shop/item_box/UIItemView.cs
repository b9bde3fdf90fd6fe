/*
 * Builds the screen of the item box and fits it to the tab, the mode and the number of records.
 * Build calls Shelves and Card, whose Kit calls fill the fields through out parameters, so the
 * fields are null until it has run. UIItemPresenter calls ShowMode and ShowCount each time a list
 * is published.
 */
using Tavren.Screens.Characters;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Shop;

/// <summary>The grid of one kind of belongings, beside the card and the buttons that sell.</summary>
public sealed class UIItemView : ScreenFrameView
{
    public const int numberOfCellsPerRow = 7;

    public readonly DetailCards cards = new();
    public readonly ListTools tools = new();
    public Button itemTab = null!;
    public Button equipmentTab = null!;
    public Button sigilTab = null!;
    public RecyclingList scroller = null!;
    public Button saleButton = null!;
    public Button multiSaleButton = null!;
    public Button multiSaleReadyButton = null!;
    public Button multiSaleCancelButton = null!;

    private static readonly Color ROOM_LEFT = Color.FromBytes(230, 227, 219);
    private static readonly Color FULL = Color.FromBytes(255, 0, 0);

    private TabBar tabBar = null!;
    private Label countText = null!;
    private SceneObject saleButtons = null!;

    [Template("UIBase/UIItem")]
    public static SceneObject Build()
    {
        var view = new UIItemView();
        return Kit.Screen(view, "アイテム",
            StatusPanel.Build(),
            Kit.Row(view.Shelves().Flexible(), view.Card().Wide(660)).Flexible(),
            Kit.NavigationRoom());
    }

    public void ShowMode(ItemViewModel.Tab tab, bool checkMode)
    {
        // The tab's number is used as a position: Item is 0, Equipment 1 and Sigil 2, as the tabs
        // stand in Shelves.
        tabBar.Mark((int)tab);
        cards.Turn((int)tab);
        // The item tab hides the whole row of sale buttons, whatever the mode.
        saleButtons.IsActive = tab != ItemViewModel.Tab.Item;
        // One pair of buttons shows at a time: sale and ready outside the check mode, multiple
        // sale and cancel within it.
        saleButton.Object.IsActive = multiSaleReadyButton.Object.IsActive = !checkMode;
        multiSaleButton.Object.IsActive = multiSaleCancelButton.Object.IsActive = checkMode;
    }

    public void ShowCount(int count)
    {
        countText.Text = $"{count} / {Tariff.INVENTORY_LIMIT}";
        // The colour changes on reaching the limit, not on passing it: if the limit were 100, 99
        // would still be light and 100 red.
        countText.Color = count < Tariff.INVENTORY_LIMIT ? ROOM_LEFT : FULL;
    }

    private SceneObject Shelves() => Kit.Column(
        Kit.Tabs(out tabBar, Kit.Tab("アイテム", out itemTab), Kit.Tab("装備", out equipmentTab), Kit.Tab("シジル", out sigilTab)),
        Kit.Panel(
            Kit.Row(
                Kit.Plate(Kit.Text("所持数", Theme.Text.Caption), Kit.Text(out countText, "", Theme.Text.Strong)),
                tools.Build().Flexible()),
            Kit.List(out scroller)).Flexible()).Spaced(0);

    /// <summary>
    /// Each pair of buttons is 316 + 272 = 588 wide, so the row keeps its width when the mode
    /// changes the pair.
    /// </summary>
    private SceneObject Card() => Kit.Panel(
        cards.Build(),
        Kit.Row(
            Kit.SecondaryButton("まとめて売却", out multiSaleReadyButton).Wide(316),
            Kit.DangerButton("売却", out saleButton).Wide(272),
            Kit.SecondaryButton("キャンセル", out multiSaleCancelButton).Wide(272),
            Kit.DangerButton("一括売却", out multiSaleButton).Wide(316)).Centered().As(out saleButtons));
}
