/*
 * Draws a relic inside a square socket, with the picture at 76 percent of the given size, so that
 * a size of 100 holds a picture of 76.
 */
namespace Tavren.Dungeons;

/// <summary>A relic's picture in a socket.</summary>
public sealed class RelicIcon : Component
{
    private Image image = null!;

    public static SceneObject Build(out RelicIcon icon, float size)
    {
        icon = new RelicIcon();
        return Kit.Stack(icon, Kit.Picture("Dungeon/relic_socket").Stretched(), Kit.Icon(out icon.image, size: size * 0.76f))
            .Sized(size, size).Named(nameof(RelicIcon));
    }

    public void SetRelic(Relic? relic) => image.Sprite = UISpriteUtil.Load(relic?.icon);
}
