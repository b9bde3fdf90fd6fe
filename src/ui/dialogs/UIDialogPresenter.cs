using R3;
using Tavren.UI.View;

namespace Tavren.UI;

/// <summary>The plain message dialog. Unless it is modal, a tap beside the panel closes it too.</summary>
public sealed class UIDialogPresenter(string title, string message, bool isModal = false, Action? callback = null)
    : DialogPresenter<UIDialogView>("UIBase/UIDialog")
{
    protected override void Bind()
    {
        view.Show(title, message);
        Watch(Observable.Merge(view.okButton.Clicks, view.closeButton.Clicks, view.TapsBeside.Where(_ => !isModal)), _ => Close(callback));
    }
}
