/*
 * Builds the gem store's dialog. UIGemPresenter then gives the list its rows through RowList,
 * keeps gemText in step with the player's gems and wires the buttons, so until it binds the amount
 * is blank and the list has no source.
 */
namespace Tavren.Screens.Shop;

/// <summary>The player's gems over the list of packs, and the links to the legal notices.</summary>
public sealed class UIGemView : DialogFrameView
{
    public Button closeButton = null!;
    public Label gemText = null!;
    public RecyclingList scroller = null!;
    public Button fsaButton = null!;
    public Button ctaButton = null!;

    [Template("UIBase/UIGem")]
    public static SceneObject Build()
    {
        var view = new UIGemView();
        // The list's second argument is the text for having no packs; the caption about sales
        // being closed is fixed and shows whatever the list holds.
        return Kit.Dialog(view, width: 1300, height: 950,
            Kit.Title("ダイヤ購入"),
            Kit.CloseButton(out view.closeButton),
            Kit.Row(
                Kit.Text("ただいまダイヤの販売は行っていません。", Theme.Text.Caption).Flexible(),
                Kit.Plate(
                    Kit.Text("所持ダイヤ", Theme.Text.Caption),
                    Kit.Icon(UISpriteUtil.GEM, 40),
                    Kit.Text(out view.gemText, "", Theme.Text.Strong))),
            Kit.List(out view.scroller, "販売中の商品はありません。"),
            Kit.ButtonRow(
                Kit.SmallButton("資金決済法に基づく表示", out view.fsaButton),
                Kit.SmallButton("特定商取引法に基づく表記", out view.ctaButton)));
    }
}
