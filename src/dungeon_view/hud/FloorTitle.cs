/*
 * Shows a floor's name and location over its tinted picture, and fades the whole in. DungeonHud
 * builds it into the curtain and calls Show from Introduce.
 */
namespace Tavren.Dungeons;

/// <summary>A floor's picture and name, shown while its map is built.</summary>
public sealed class FloorTitle : Component
{
    private Image titleImage = null!;
    private Label floorName = null!;
    private Label locationName = null!;
    private FadeGroup group = null!;

    public static SceneObject Build(out FloorTitle title)
    {
        title = new FloorTitle();
        return Kit.Stack(
                title,
                Kit.Picture(out title.titleImage).Tinted(Theme.Colors.Muted).Stretched().With(new CoversParent()),
                Kit.Column(
                        new Image("Dungeon/title_band"),
                        Kit.Text(out title.floorName, "", Theme.Text.Title).Centered(),
                        Kit.Row(Kit.Divider().Wide(760)).Centered(),
                        Kit.Text(out title.locationName, "", Theme.Text.Display with { Italic = false }).Centered())
                    .Padded(0, Theme.Space.Margin * 2).Spanning(Anchor.Left, Anchor.Right))
            .Stretched().As(out title.group).Named(nameof(FloorTitle));
    }

    public void Show(DungeonMap.IOptions floor)
    {
        (titleImage.Sprite, floorName.Text, locationName.Text) = (Sprite.At(floor.TitleImage), floor.FloorName, floor.LocationName);
        // The fade restarts from clear at each call and is not awaited, so Show returns while the
        // title is still appearing. This alpha is separate from that of the curtain, whose own
        // fade takes the title along.
        group.Alpha = 0;
        group.TweenAlpha(1, 0.5f);
    }
}
