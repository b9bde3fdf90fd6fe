/*
 * Frames the common trade dialog for a purchase; ShopBuyDialogPresenter later sets the currency's
 * picture to suit the goods.
 */
namespace Tavren.Screens.Shop;

/// <summary>A purchase without a quantity.</summary>
public sealed class UIShopBuyEquipDialogView : TradeDialogView
{
    [Template("UIBase/UIShopBuyEquipDialog")]
    public static SceneObject Build() => new UIShopBuyEquipDialogView().Frame("購入", "価格", UISpriteUtil.GEM);
}
