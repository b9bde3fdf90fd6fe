/*
 * Lays out the present box as a dialog of 1400 by 950 and fills the view's fields through out
 * arguments, with the list given the message to show when it is empty.
 */
namespace Tavren.Screens.Shop;

/// <summary>The list of presents, and the button that accepts them all.</summary>
public sealed class UIPresentView : DialogFrameView
{
    public Button backButton = null!;
    public RecyclingList scroller = null!;
    public Button allAcceptButton = null!;

    [Template("UIBase/UIPresent")]
    public static SceneObject Build()
    {
        var view = new UIPresentView();
        return Kit.Dialog(view, width: 1400, height: 950,
            Kit.Title("プレゼント"),
            Kit.CloseButton(out view.backButton),
            Kit.List(out view.scroller, "届いているプレゼントはありません。"),
            Kit.ButtonRow(Kit.PrimaryButton("一括受け取り", out view.allAcceptButton)));
    }
}
