using Lumo;
using Tavren.UI.View;

namespace Tavren.UI;

/// <summary>The critical error dialog, whose only way out is back to the title.</summary>
/// <param name="report">For the clipboard only. It never holds a token, an account code or a password.</param>
public sealed class UIErrorDialogPresenter(string title, string message, string report)
    : DialogPresenter<UIErrorDialogView>("UIBase/UIErrorDialog", UIGroup.System)
{
    protected override void Bind()
    {
        (view.titleText.Text, view.messageText.Text) = (title, message);
        OnTap(view.clipButton, () => Game.Current.Host.Clipboard = report);
        OnTap(view.exitButton, () => Scenes.Load("Title"));

        // Copying nothing would only wipe the player's clipboard.
        view.clipButton.Object.IsActive = report != "";
    }
}
