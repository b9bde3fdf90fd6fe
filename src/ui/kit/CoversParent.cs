namespace Tavren.UI;

/// <summary>
/// Grows a stretched image past its parent's edges until it has its sprite's proportions, so that it crops and never distorts.
/// </summary>
public sealed class CoversParent : CanvasComponent
{
    protected override void LateUpdate()
    {
        if (Object.Require<Image>().Sprite is { } sprite && Object.Parent is { } parent)
        {
            var room = parent.Rect.Size;
            Rect.SizeDelta = sprite.Size * float.Max(room.X / sprite.Size.X, room.Y / sprite.Size.Y) - room;
        }
    }
}
