/*
 * Draws one floor as a panel with clipped scenery, a title row and a short text, all blank until
 * Show fills them. The card is itself a component of the panel that Build returns, so a presenter
 * holding only the button made from that panel can fetch the card and call Show.
 */
using Tavren.Dungeons;

namespace Tavren.Screens.Dungeon;

/// <summary>A floor in the list: its master before its scenery, its name and a few words on it.</summary>
public sealed class FloorCard : Component
{
    private Image background = null!;
    private Image icon = null!;
    private Label floorName = null!;
    private Label locationName = null!;
    private Label flavor = null!;

    /// <summary>
    /// The card is created first because the out arguments write into its fields while the tree is
    /// being put together.
    /// </summary>
    public static SceneObject Build()
    {
        var card = new FloorCard();
        return Kit.Panel(
                card,
                Kit.Stack(
                        Kit.Picture(out card.background).Stretched().With(new CoversParent()),
                        Kit.Icon(out card.icon, size: 500).Anchored(Anchor.BottomRight, 0, -24))
                    .Clipped(cornerCut: 18).High(460),
                Kit.Row(
                    Kit.Tag(out card.floorName, Theme.Colors.DeepGold),
                    Kit.Text(out card.locationName, "", Theme.Text.Title).Flexible(),
                    Kit.Icon(Icons.Next))
                    .Padded(Theme.Space.Normal, 0),
                Kit.Well(Kit.Paragraph(out card.flavor, "", Theme.Text.Note).High(84)))
            .Padded(Theme.Space.Normal + 4).Wide(860);
    }

    /// <summary>
    /// Overwrites both pictures and all three texts, so nothing of an earlier floor remains when a
    /// card is shown again.
    /// </summary>
    public void Show(DungeonMap.IOptions floor)
    {
        (background.Sprite, icon.Sprite) = (Sprite.At(floor.BackgroundImage), Sprite.At(floor.IconImage));
        (floorName.Text, locationName.Text, flavor.Text) = (floor.FloorName, floor.LocationName, floor.Flavor);
    }
}
