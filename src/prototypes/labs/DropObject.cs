/*
 * Shows a dragged sprite in a slot and remembers the one dropped. DragObject calls the pointer
 * methods, and each does nothing unless the pressed object has a DragObject with a sprite.
 */
namespace Tavren.Prototypes;

/// <summary>A slot for dragged images: it previews what hovers over it, and keeps what is dropped on it.</summary>
public sealed class DropObject : Component
{
    public Image iconImage = null!;
    public Sprite? nowSprite;

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (Dragged(pointer) is { } sprite)
        {
            (iconImage.Sprite, iconImage.Color) = (sprite, DragObject.Waiting);
        }
    }

    /// <summary>
    /// Undoes the preview from nowSprite: a kept sprite returns in white, and an empty slot turns
    /// clear again.
    /// </summary>
    public void OnPointerExit(PointerEvent pointer)
    {
        if (Dragged(pointer) is not null)
        {
            (iconImage.Sprite, iconImage.Color) = (nowSprite, nowSprite is null ? Color.Clear : Color.White);
        }
    }

    /// <summary>
    /// Replaces whatever the slot kept before. No exit call follows a drop, so the icon stays as
    /// set here.
    /// </summary>
    public void OnDrop(PointerEvent pointer)
    {
        if (Dragged(pointer) is { } sprite)
        {
            (iconImage.Sprite, iconImage.Color, nowSprite) = (sprite, Color.White, sprite);
        }
    }

    private static Sprite? Dragged(PointerEvent pointer) => pointer.Pressed?.Get<DragObject>()?.Object.Require<Image>().Sprite;
}
