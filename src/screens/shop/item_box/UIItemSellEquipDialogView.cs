namespace Tavren.Screens.Shop;

/// <summary>The confirmation of a sale from the item box: what goes, the gold it brings, and the gold at hand.</summary>
public sealed class UIItemSellEquipDialogView : TradeDialogView
{
    [Template("UIBase/UIItemSellEquipDialog")]
    public static SceneObject Build() => new UIItemSellEquipDialogView().Frame("売却", "売却額", UISpriteUtil.GOLD);
}
