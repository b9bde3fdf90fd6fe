/*
 * Lays out the dialog for choosing the home party around the row that HomeMembers builds. Build
 * fills closeButton and members, and UIHomePartyPresenter then binds their clicks and feeds the
 * row its characters.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The three places of the home screen, from left to right.</summary>
public sealed class UIHomePartyView : DialogFrameView
{
    public readonly HomeMembers members = new();
    public Button closeButton = null!;

    [Template("UIBase/UIHomeParty")]
    public static SceneObject Build()
    {
        var view = new UIHomePartyView();
        return Kit.Dialog(view, width: 1000,
            Kit.Title("ホームのメンバー"),
            Kit.CloseButton(out view.closeButton),
            Kit.Text("広場に並ぶ仲間を選んでください。").Centered(),
            view.members.Build(),
            Kit.Text("ホームで仲間を長押しすると、ポーズが変わります。", Theme.Text.Caption).Centered());
    }
}
