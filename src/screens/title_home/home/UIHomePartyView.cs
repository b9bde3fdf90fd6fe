using Tavren.UI.ViewFragment;

namespace Tavren.Screens.TitleHome;

/// <summary>The three places of the home screen, from left to right.</summary>
public sealed class UIHomePartyView : DialogFrameView
{
    private static readonly string[] captions = ["ひだり", "まんなか", "みぎ"];

    public readonly Button[] characterButtons = new Button[HomeConfigData.PLACE_COUNT];
    public readonly TavrenIcon[] characterIcons = new TavrenIcon[HomeConfigData.PLACE_COUNT];

    public Button closeButton = null!;

    [Template("UIBase/UIHomeParty")]
    public static SceneObject Build()
    {
        var view = new UIHomePartyView();
        return Kit.Dialog(view, width: 1000,
            Kit.Title("ホームのメンバー"),
            Kit.CloseButton(out view.closeButton),
            Kit.Text("広場に並ぶ仲間を選んでください。").Centered(),
            Kit.Well(Kit.Row([.. captions.Select(view.Place)]).Centered().Spaced(Theme.Space.Margin)).Padded(Theme.Space.Wide),
            Kit.Text("ホームで仲間を長押しすると、ポーズが変わります。", Theme.Text.Caption).Centered());
    }

    private SceneObject Place(string caption, int slot) => Kit.Column(
        Kit.ItemIcon(out characterIcons[slot], 220).Pressable(out characterButtons[slot]).Named($"character{slot + 1}Button"),
        Kit.Text(caption, Theme.Text.Heading)).Centered().Spaced(Theme.Space.Tight);
}
