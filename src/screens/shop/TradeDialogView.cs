namespace Tavren.Screens.Shop;

/// <summary>What every confirmation of a purchase or a sale shows: the question, the price, and the player's money.</summary>
public abstract class TradeDialogView : DialogFrameView
{
    public Button closeButton = null!;
    public Button cancelButton = null!;
    public Button okButton = null!;
    public Label confirmText = null!;
    public Image playerMoneyImage = null!;
    public Label playerMoneyText = null!;
    public Image priceImage = null!;
    public Label priceText = null!;

    /// <param name="action">Both the title and the word on the button that confirms.</param>
    /// <param name="currency">The sprite beside both amounts.</param>
    protected SceneObject Frame(string action, string priceCaption, string currency, SceneObject? body = null) =>
        Kit.Dialog(this, width: 1000,
            Kit.Title(action),
            Kit.CloseButton(out closeButton),
            Kit.Paragraph(out confirmText).Centered(),
            body,
            Kit.Well(
                Amount(
                    priceCaption,
                    Kit.Icon(out priceImage, currency),
                    Kit.Text(out priceText, "", Theme.Text.Number).Tinted(Theme.Colors.Gold)),
                Amount("所持", Kit.Icon(out playerMoneyImage, currency), Kit.Text(out playerMoneyText, "", Theme.Text.Number)))
                .Padded(140, Theme.Space.Normal),
            Kit.ButtonRow(Kit.SecondaryButton("キャンセル", out cancelButton), Kit.PrimaryButton(action, out okButton)));

    private static SceneObject Amount(string caption, SceneObject icon, SceneObject amount) =>
        Kit.Row(Kit.Text(caption, Theme.Text.Caption).Flexible(), icon, amount.Aligned(Align.End).Wide(190));
}
