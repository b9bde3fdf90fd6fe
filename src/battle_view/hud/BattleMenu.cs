/*
 * Builds the pause dialog and turns its button clicks into one stream of operations. The dialog
 * starts hidden and does not show or hide itself: BattleUI does that from its paused state, and
 * resumes the battle on whichever operation arrives.
 */
namespace Tavren.Battles;

/// <summary>The menu of a paused battle.</summary>
public sealed class BattleMenu : DialogFrameView
{
    private Button closeButton = null!;
    private Button resumeButton = null!;
    private Button surrenderButton = null!;
    private Button forceVictoryButton = null!;

    public enum Operation
    {
        Resume,
        Surrender,
        ForceVictory,
    }

    public static SceneObject Build(out BattleMenu menu)
    {
        // Assigned before the dialog is built, because the out arguments below write into its
        // fields.
        menu = new BattleMenu();
        var dialog = Kit.Dialog(
            menu,
            width: 900,
            Kit.Title("一時停止"),
            Kit.CloseButton(out menu.closeButton),
            Kit.Paragraph("降参すると、この戦闘は敗北になります。").Aligned(Align.Center),
            Kit.ButtonRow(Kit.DangerButton("降参する", out menu.surrenderButton), Kit.PrimaryButton("戦闘に戻る", out menu.resumeButton)),
            Kit.ButtonRow(Kit.SmallButton("強制勝利", out menu.forceVictoryButton)).As(out SceneObject debugRow));
        // The forced victory is offered in development runs only.
        debugRow.IsActive = Game.Current.IsDevelopmentRun;
        return dialog.Named("menu").Inactive();
    }

    /// <summary>
    /// The close button counts as Resume, so closing the dialog cannot leave the battle paused.
    /// </summary>
    public Observable<Operation> OperatedAsObservable() => Observable.Merge(
        closeButton.Clicks.Merge(resumeButton.Clicks).Select(_ => Operation.Resume),
        surrenderButton.Clicks.Select(_ => Operation.Surrender),
        forceVictoryButton.Clicks.Select(_ => Operation.ForceVictory));
}
