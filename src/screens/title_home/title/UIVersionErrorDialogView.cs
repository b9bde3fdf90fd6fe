/*
 * Lays out the update notice with one button and no close button, so storeButton is the only
 * control that its presenter can bind, and a tap on it opens the store.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The notice of a newer version, and the way to it.</summary>
public sealed class UIVersionErrorDialogView : DialogFrameView
{
    public Button storeButton = null!;

    [Template("UIBase/UIVersionErrorDialog")]
    public static SceneObject Build()
    {
        var view = new UIVersionErrorDialogView();
        return Kit.Dialog(view, width: 1000,
            Kit.Title("アップデートのお知らせ"),
            Kit.Icon("kit/lantern", 150),
            Kit.Paragraph("新しいバージョンが公開されています。\n最新版に更新してから、もう一度起動してください。").Centered(),
            Kit.ButtonRow(Kit.PrimaryButton("更新する", out view.storeButton)));
    }
}
