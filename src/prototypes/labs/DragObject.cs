/*
 * Carries one drag from its begin to its end and reports it to the slots it passes. Each phase
 * goes through Follow, which moves the copy and compares the slot under the pointer with the
 * remembered one. The end of the drag drops on that slot, then clears the slot, the colour and the
 * copy. The slots take the sprite from the pressed object themselves.
 */
namespace Tavren.Prototypes;

/// <summary>
/// Lets its image be dragged: a copy follows the pointer, drawn over the canvas, while the image itself waits darkened. The slot under
/// the pointer is told when the copy comes and goes, and when it is dropped.
/// </summary>
public sealed class DragObject : Component, IPointerHandler
{
    public static readonly Color Waiting = new(0.6f, 0.6f, 0.6f, 0.6f);

    public Camera? uiCamera;
    public SceneObject canvasTran = null!;
    public SceneObject? draggingObject;

    private DropObject? slot;

    PointerAction IPointerHandler.Handles => PointerAction.AnyDrag;

    private Image Own => Object.Require<Image>();

    public void CreateDragObject()
    {
        var own = Own;
        var copy = new Image { Sprite = own.Sprite, Color = own.Color, KeepsAspect = own.KeepsAspect };
        // The copy lies under the pointer, so it must not take pointer hits, or it would be found
        // there in place of the slot.
        draggingObject = new SceneObject("Dragging Object", new FadeGroup { TakesPointer = false }, copy).Sized(own.Rect.Size.X, own.Rect.Size.Y);
        draggingObject.SetParent(canvasTran);
        draggingObject.Transform.LocalScale = Vector3.One;
        // Darkened after the copy has taken the colour, so that the copy keeps the normal one.
        own.Color = Waiting;
    }

    void IPointerHandler.OnPointer(PointerEvent pointer)
    {
        switch (pointer.Action)
        {
            case PointerAction.BeginDrag:
                CreateDragObject();
                Follow(pointer);
                break;
            case PointerAction.Drag:
                Follow(pointer);
                break;
            case PointerAction.EndDrag:
                // Brings the slot up to date with the release point before the drop; with no slot
                // there, the copy just disappears.
                Follow(pointer);
                slot?.OnDrop(pointer);
                (slot, Own.Color) = (null, Color.White);
                draggingObject?.Destroy();
                draggingObject = null;
                break;
        }
    }

    /// <summary>
    /// Expects the image two levels below the canvas, as in a row that lies directly on it.
    /// </summary>
    protected override void OnCreated() => canvasTran = Object.Parent!.Parent!;

    private void Follow(PointerEvent pointer)
    {
        var canvas = canvasTran.Require<RectLayout>();
        // Makes the position relative to the canvas's centre: a pointer exactly there gives (0,
        // 0).
        draggingObject!.Require<RectLayout>().AnchoredPosition = canvas.ScreenToLocal(pointer.Position) - canvas.Box.Center;
        // Searches upwards, so hitting a child of the slot, such as its icon, counts as the slot.
        var under = pointer.Hovered?.GetInAncestors<DropObject>();
        if (under != slot)
        {
            slot?.OnPointerExit(pointer);
            (slot = under)?.OnPointerEnter(pointer);
        }
    }
}
