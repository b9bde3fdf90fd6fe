/*
 * Fills the shared trade frame with the gem price of a renewal.
 */
namespace Tavren.Screens.Shop;

/// <summary>A trade at the fixed price of a new lineup.</summary>
public sealed class UIShopRefreshDialogView : TradeDialogView
{
    [Template("UIBase/UIShopRefreshDialog")]
    public static SceneObject Build()
    {
        var view = new UIShopRefreshDialogView();
        var dialog = view.Frame("更新", "必要ダイヤ", UISpriteUtil.GEM);
        // The sentence and the price read the constant that UIShopPresenter checks the balance
        // against, so all three change together.
        view.confirmText.Text = $"ダイヤを{AmountText.Of(Tariff.SHOP_RESET_GEMS)}個使って\nラインナップを更新します";
        view.priceText.Text = AmountText.Of(Tariff.SHOP_RESET_GEMS);
        return dialog;
    }
}
