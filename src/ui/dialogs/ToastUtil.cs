using System.Collections;
using Lumo;

namespace Tavren.UI;

/// <summary>Short notices, such as that a party is full.</summary>
public static class ToastUtil
{
    /// <summary>The frames in which <see cref="DoToast"/> slides a toast.</summary>
    public static int moveFrame { get; set; } = 30;

    /// <summary>The frames for which <see cref="DoToast"/> then keeps it still.</summary>
    public static int waitFrame { get; set; } = 60;

    /// <summary>
    /// Slides the rectangle by the offset in each frame of <see cref="moveFrame"/>, then waits <see cref="waitFrame"/> frames and ends.
    /// The object is left alone: whoever made the toast takes it away.
    /// </summary>
    public static IEnumerator DoToast(RectLayout rect, Vector2 offset, SceneObject? toast)
    {
        for (var frame = 1; frame <= moveFrame; frame++)
        {
            rect.AnchoredPosition += offset;
            yield return null;
        }

        for (var frame = 1; frame <= waitFrame; frame++)
        {
            yield return null;
        }
    }

    /// <summary>Shows the message in a dialog without a title, unless it is empty.</summary>
    public static void Toast<T>(T message)
    {
        if (message?.ToString() is { Length: > 0 } text)
        {
            UIController.instance.AddFront(new UIDialogPresenter("", text));
        }
    }
}
