/*
 * Builds the dialog that asks for a birth month before gems can be bought. It only lays out the
 * controls: UIGemAgePresenter wires the buttons, checks the entry and registers it. The caps are
 * plain text here, while GemViewModel.CapExceededBy applies them, so the amounts must be kept
 * equal in both.
 */
namespace Tavren.Screens.Shop;

/// <summary>The entry for the month of birth, under the caps that depend on it.</summary>
public sealed class UIGemAgeView : DialogFrameView
{
    /// <summary>
    /// Four digits of year and two of month, as in 200104 for April 2001. The field and the
    /// presenter's length check share it, but the 6桁 in the paragraph is written by hand.
    /// </summary>
    public const int DIGITS = 6;

    public Button closeButton = null!;
    public TextField birthYmInput = null!;
    public Button cancelButton = null!;
    public Button okButton = null!;

    [Template("UIBase/UIGemAge")]
    public static SceneObject Build()
    {
        var view = new UIGemAgeView();
        return Kit.Dialog(view, width: 1040,
            Kit.Title("年齢確認"),
            Kit.CloseButton(out view.closeButton),
            Kit.Paragraph("年齢によって、1ヵ月に購入できる金額が決まります。\n生まれた年と月を、半角数字6桁で入力してください。").Centered(),
            Kit.Well(Cap("15歳以下", "5,000円まで"), Cap("16歳以上19歳以下", "20,000円まで"), Cap("20歳以上", "上限なし")),
            Kit.Labelled("生年月", Kit.TextField(out view.birthYmInput, "例：2001年4月生まれなら 200104", DIGITS)),
            Kit.Text("登録した生年月は、あとから変更できません。", Theme.Text.Caption).Centered(),
            Kit.ButtonRow(Kit.SecondaryButton("キャンセル", out view.cancelButton), Kit.PrimaryButton("決定", out view.okButton)));
    }

    private static SceneObject Cap(string age, string amount) =>
        Kit.Row(Kit.Text(age, Theme.Text.Caption).Flexible(), Kit.Text(amount, Theme.Text.Strong));
}
