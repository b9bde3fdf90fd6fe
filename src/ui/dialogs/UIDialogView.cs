using R3;

namespace Tavren.UI.View;

/// <summary>A title, a message and an OK button. A scene without a stack can keep one of its own, and await it.</summary>
public sealed class UIDialogView : DialogFrameView
{
    public Label titleText = null!;
    public Label messageText = null!;
    public Button closeButton = null!;
    public Button okButton = null!;

    [Template("UIBase/UIDialog")]
    public static SceneObject Build()
    {
        var view = new UIDialogView();
        return Kit.Dialog(view, width: 1000,
            Kit.Title(out view.titleText),
            Kit.CloseButton(out view.closeButton),
            Kit.Message(out view.messageText),
            Kit.ButtonRow(Kit.PrimaryButton("OK", out view.okButton)));
    }

    public void Show(string title, string message) => (titleText.Text, messageText.Text) = (title, message);

    /// <summary>Completes once the player has pressed either button and the panel has closed.</summary>
    public async Task Confirm(string title, string message)
    {
        Show(title, message);
        await UIAnimateUtil.Open(this);
        await okButton.Clicks.Merge(closeButton.Clicks).FirstAsync(DestroyToken);
        await UIAnimateUtil.Close(this);
    }
}
