using System.Collections;
using Lumo;
using R3;

namespace Tavren.UI;

/// <summary>A screen in the kit's dialog frame. It opens by itself, and closes once, whichever control asks first.</summary>
public abstract class DialogPresenter<TView>(string templatePath, UIGroup group = UIGroup.Dialog)
    : UIPresenter<TView>(templatePath, group, UIPreset.BackVisible)
    where TView : DialogFrameView
{
    private bool isClosing;

    /// <summary>Whether no control has closed it yet: a follow-up that outlives the dialog checks this first.</summary>
    protected bool IsOpen => !isClosing && !root.IsDestroyed;

    public override IEnumerator OnLoaded()
    {
        yield return base.OnLoaded();
        UIAnimateUtil.InitDialog(view.bgPanel, view.dialogRect);
        _ = view.AnimateOpen();
    }

    /// <summary>Lets these buttons, and a tap beside the panel, close it.</summary>
    protected void CloseOn(params IEnumerable<Button> buttons) =>
        Watch(buttons.Select(button => button.Clicks).Merge().Merge(view.TapsBeside), _ => Close());

    /// <summary>Plays the close animation, leaves the stack, and then calls back. Later calls do nothing.</summary>
    protected void Close(Action? onClosed = null)
    {
        if (!isClosing)
        {
            isClosing = true;
            view.AnimateClose().OnComplete(() =>
            {
                Stack.Remove(this);
                onClosed?.Invoke();
            });
        }
    }
}
