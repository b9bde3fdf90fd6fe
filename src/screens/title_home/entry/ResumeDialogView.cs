/*
 * Builds the two dialogs that ask whether to take up something left open: a dungeon run or an
 * arena match. Both templates share one layout and differ in title, question and warning. The
 * layout's out arguments fill the view's fields as it is built.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>A question, what declining costs, and the two answers.</summary>
public sealed class ResumeDialogView : DialogFrameView
{
    public const string LossWarning = "あきらめると、集めた宝箱は失われます。";
    public const string PaidReturnWarning = "持ち帰りは支払い済みです。\nあきらめても、集めた宝箱はすべて持ち帰れます。";

    public Button resumeButton = null!;
    public Button cancelButton = null!;
    /// <summary>
    /// The dungeon template starts it on LossWarning, so the text for a paid return has to be set
    /// after building.
    /// </summary>
    public Label warningText = null!;

    [Template("UIBase/UIHome_DungeonContinue")]
    public static SceneObject BuildForDungeon() => Build("探索の再開", "途中のダンジョン探索があります。\n続きから再開しますか？", LossWarning);

    [Template("UIBase/UIHome_ArenaContinue")]
    public static SceneObject BuildForArena() => Build("試合の再開", "決着のついていない試合があります。\n再開しますか？", "あきらめると、ランクマッチの敗北になります。");

    private static SceneObject Build(string title, string question, string warning)
    {
        var view = new ResumeDialogView();
        return Kit.Dialog(view, width: 1000,
            Kit.Title(title),
            Kit.Paragraph(question).Centered(),
            Kit.Well(Kit.Text(out view.warningText, warning).Tinted(Theme.Colors.Warning).Centered()),
            Kit.ButtonRow(Kit.DangerButton("あきらめる", out view.cancelButton), Kit.PrimaryButton("再開する", out view.resumeButton)));
    }
}
