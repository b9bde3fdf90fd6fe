/*
 * Builds the purchase dialog for goods bought by quantity: minus, count and plus in one row, and
 * the held quantity before and after the trade in the next. Build leaves the count and both
 * quantities empty, so the presenter that opens the dialog has to fill them and answer the
 * buttons.
 */
namespace Tavren.Screens.Shop;

/// <summary>A trade with a quantity, and what the player will then hold.</summary>
public sealed class UIShopBuyItemDialogView : TradeDialogView
{
    public Button minusButton = null!;
    public Label buyCountText = null!;
    public Button plusButton = null!;
    public Label beforePossessionQuantityText = null!;
    public Label afterPossessionQuantityText = null!;

    [Template("UIBase/UIShopBuyItemDialog")]
    public static SceneObject Build()
    {
        var view = new UIShopBuyItemDialogView();
        // The out arguments fill the view's fields while the tree is being built, so none of them
        // may be read before this expression has run.
        return view.Frame("購入", "価格", UISpriteUtil.GOLD, Kit.Column(
            Kit.ButtonRow(
                Kit.IconButton(Icons.Minus, out view.minusButton),
                Kit.Plate(Kit.Text(out view.buyCountText, "", Theme.Text.Title)).Centered().Sized(240, Theme.Size.Control),
                Kit.IconButton(Icons.Plus, out view.plusButton)),
            Kit.Row(
                Kit.Text("所持数", Theme.Text.Caption),
                Kit.Text(out view.beforePossessionQuantityText, "", Theme.Text.Strong),
                Kit.Icon(Icons.Next, 32),
                Kit.Text(out view.afterPossessionQuantityText, "", Theme.Text.Strong).Tinted(Theme.Colors.Health)).Centered()));
    }
}
