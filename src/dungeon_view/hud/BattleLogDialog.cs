/*
 * Builds the dialog that shows a battle's turns, inactive until needed; DungeonPresenter plays a
 * match into the view model that battleLogs follows, then awaits Show, whose single answer is the
 * close button.
 */
namespace Tavren.Dungeons;

/// <summary>The turns of the run's latest battle.</summary>
public sealed class BattleLogDialog : QuestionDialog
{
    public BattleLogs battleLogs = null!;

    private Button closeButton = null!;

    public static SceneObject Build(out BattleLogDialog dialog)
    {
        dialog = new BattleLogDialog();
        return Kit.Dialog(dialog, width: 1300, height: 900,
                Kit.Title("バトルログ"),
                Kit.CloseButton(out dialog.closeButton),
                BattleLogs.Scrolling(out dialog.battleLogs))
            .Named("battleLogDialog").Inactive();
    }

    public Task Show() => Ask((closeButton, Unit.Default));
}
