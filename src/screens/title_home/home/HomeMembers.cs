/*
 * Builds a row of captioned icon buttons, one for each home place, and fills the icons from a
 * HomeConfigData. Build has to run before Show, since it creates the icons that Show writes to.
 */
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.TitleHome;

/// <summary>The three places of the home screen as buttons, from left to right.</summary>
public sealed class HomeMembers
{
    /// <summary>
    /// Build makes one place per caption, so a caption beyond PLACE_COUNT would overrun both
    /// arrays.
    /// </summary>
    private static readonly string[] captions = ["ひだり", "まんなか", "みぎ"];

    public readonly Button[] characterButtons = new Button[HomeConfigData.PLACE_COUNT];

    private readonly TavrenIcon[] characterIcons = new TavrenIcon[HomeConfigData.PLACE_COUNT];

    public SceneObject Build() =>
        Kit.Well(Kit.Row([.. captions.Select(Place)]).Centered().Spaced(Theme.Space.Margin)).Padded(Theme.Space.Wide);

    public void Show(HomeConfigData config)
    {
        foreach (var (slot, icon) in characterIcons.Index())
        {
            icon.SetData(config.GetCharacter(slot));
        }
    }

    private SceneObject Place(string caption, int slot) => Kit.Column(
        Kit.ItemIcon(out characterIcons[slot], 220).Pressable(out characterButtons[slot]).Named($"character{slot + 1}Button"),
        Kit.Text(caption, Theme.Text.Heading)).Centered().Spaced(Theme.Space.Tight);
}
