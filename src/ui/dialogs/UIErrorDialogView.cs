/*
 * Lays out the error panel and keeps its labels and buttons in fields, which
 * UIErrorDialogPresenter fills with text and binds to actions.
 */
namespace Tavren.UI.View;

/// <summary>The critical error dialog's panel, which has no control that closes it.</summary>
public sealed class UIErrorDialogView : DialogFrameView
{
    public Label titleText = null!;
    public Label messageText = null!;
    public Button clipButton = null!;
    public Button exitButton = null!;

    /// <summary>
    /// UIErrorDialogPresenter passes this same string to its base constructor, so the two have to
    /// change together.
    /// </summary>
    [Template("UIBase/UIErrorDialog")]
    public static SceneObject Build()
    {
        var view = new UIErrorDialogView();
        return Kit.Dialog(view, width: 1000,
            Kit.Title(out view.titleText),
            Kit.Icon("kit/lantern_out", 150),
            Kit.Paragraph(out view.messageText).Centered(),
            Kit.ButtonRow(Kit.SecondaryButton("詳細をコピー", out view.clipButton), Kit.PrimaryButton("タイトルへ", out view.exitButton)));
    }
}
