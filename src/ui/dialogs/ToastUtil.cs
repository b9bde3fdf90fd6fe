using Lumo;

namespace Tavren.UI;

/// <summary>Short notices, such as that a party is full.</summary>
public static class ToastUtil
{
    /// <summary>Shows the message in a dialog without a title, unless it is empty.</summary>
    public static void Toast<T>(T message)
    {
        if (message?.ToString() is { Length: > 0 } text)
        {
            UIController.instance.AddFront(new UIDialogPresenter("", text));
        }
    }
}
