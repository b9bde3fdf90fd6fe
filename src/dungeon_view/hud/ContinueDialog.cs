/*
 * Asks the player of a lost battle how to go on and returns the choice as a ContinueResult. Build
 * lays the dialog out inactive and fills the fields, which ConfirmContinue then sets before each
 * question. No gems are taken here: DungeonPresenter pays after the answer and asks again if the
 * payment is refused, so ConfirmContinue has to work any number of times on one dialog.
 */
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Dungeons;

/// <summary>After a lost battle: pay to fight again, pay to go home with the haul, or give it up.</summary>
public sealed class ContinueDialog : QuestionDialog
{
    private Button continueRetryButton = null!;
    private Button continueGiveupButton = null!;
    private Button continueReturnButton = null!;
    private Label continueAvailableGemsText = null!;
    private Label continueTitleText = null!;

    public static SceneObject Build(out ContinueDialog dialog)
    {
        dialog = new ContinueDialog();
        return Kit.Dialog(dialog, width: 1380,
                Kit.Title(out dialog.continueTitleText),
                Kit.Row(
                    Choice("宝箱をすべて失い、\n街へ帰ります。", Free(), Kit.DangerButton("あきらめる", out dialog.continueGiveupButton)),
                    Choice("宝箱を持ったまま、\n街へ帰ります。", Price(), Kit.SecondaryButton("持ち帰る", out dialog.continueReturnButton)),
                    Choice("HPを回復して、\nもう一度戦います。", Price(), Kit.PrimaryButton("コンティニュー", out dialog.continueRetryButton))),
                Kit.Row(
                        Kit.Text("所持ダイヤ", Theme.Text.Caption),
                        Kit.Icon(UISpriteUtil.GEM),
                        Kit.Text(out dialog.continueAvailableGemsText, "", Theme.Text.Number))
                    .Centered())
            .Named("continueDialog").Inactive();
    }

    /// <param name="isWipedOut">Whether every member fell; a battle lost with members standing ran out of turns.</param>
    public Task<ContinueResult> ConfirmContinue(int gems, bool isWipedOut)
    {
        continueTitleText.Text = isWipedOut ? "全滅してしまった…" : "時間切れになってしまった…";
        // Both paid answers cost the same, so one comparison serves them, and a balance of exactly
        // the price is enough. Giving up is left enabled, so a player without gems can still
        // answer.
        continueRetryButton.Interactable = continueReturnButton.Interactable = gems >= Tariff.CONTINUE_GEMS;
        continueAvailableGemsText.Text = AmountText.Of(gems);
        return Ask(
            (continueRetryButton, ContinueResult.Continue),
            (continueGiveupButton, ContinueResult.GiveUp),
            (continueReturnButton, ContinueResult.Return));
    }

    private static SceneObject Free() => Kit.Text("消費なし", Theme.Text.Caption);

    /// <summary>
    /// Shows the same constant that ConfirmContinue compares the gems with, so the price on screen
    /// and the check cannot drift apart.
    /// </summary>
    private static SceneObject Price() => Kit.Row(Kit.Icon(UISpriteUtil.GEM), Kit.Text($"{Tariff.CONTINUE_GEMS}", Theme.Text.Number));

    /// <summary>
    /// The price line has a fixed height, whether it holds a gem icon or plain words.
    /// </summary>
    private static SceneObject Choice(string outcome, SceneObject price, SceneObject button) =>
        Kit.Well(Kit.Paragraph(outcome).Centered(), Kit.Row(price).Centered().High(Theme.Size.Control), button)
            .Padded(Theme.Space.Wide).Flexible();
}
