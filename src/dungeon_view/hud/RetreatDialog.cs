/*
 * Puts the yes-or-no question of leaving the dungeon and returns the answer as a bool. The dialog
 * is built inactive; ConfirmRetreat hands its buttons to Ask, which opens it, takes the first
 * press and closes it before the task completes.
 */
namespace Tavren.Dungeons;

/// <summary>Asks whether to end the run here and take the haul home.</summary>
public sealed class RetreatDialog : QuestionDialog
{
    private Button retreatConfirmOKButton = null!;
    private Button retreatConfirmNGButton = null!;
    private Button closeButton = null!;

    public static SceneObject Build(out RetreatDialog dialog)
    {
        dialog = new RetreatDialog();
        return Kit.Dialog(dialog, width: 1000,
                Kit.Title("帰還"),
                Kit.CloseButton(out dialog.closeButton),
                Kit.Message("探索をやめて街へ帰りますか？\n手に入れた宝箱はすべて持ち帰れます。"),
                Kit.ButtonRow(
                    Kit.SecondaryButton("探索を続ける", out dialog.retreatConfirmNGButton),
                    Kit.PrimaryButton("街へ帰る", out dialog.retreatConfirmOKButton)))
            .Named("retreatConfirmDialog").Inactive();
    }

    /// <summary>
    /// The close button counts as a no, so true comes only from the confirming button.
    /// </summary>
    public Task<bool> ConfirmRetreat() => Ask((retreatConfirmOKButton, true), (retreatConfirmNGButton, false), (closeButton, false));
}
