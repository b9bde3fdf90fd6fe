namespace Tavren.Screens.Shop;

/// <summary>A trade without a quantity. The item box's sales use it too.</summary>
public sealed class UIShopBuyEquipDialogView : TradeDialogView
{
    [Template("UIBase/UIShopBuyEquipDialog")]
    public static SceneObject Build() => new UIShopBuyEquipDialogView().Frame("購入", "価格", UISpriteUtil.GEM);

    [Template("UIBase/UIItemSellEquipDialog")]
    public static SceneObject BuildForSale() => new UIShopBuyEquipDialogView().Frame("売却", "売却額", UISpriteUtil.GOLD);
}
