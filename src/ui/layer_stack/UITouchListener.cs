/*
 * Links an object's pointer input to a part and its layer. Containers call SetUI while they load,
 * and the nearest enclosing part wins; OnPointer then turns the action into a TouchType and passes
 * it to that layer's controller. Before SetUI and after ResetUI the layer is null, so presses are
 * dropped.
 */
namespace Lumo;

/// <summary>Reports the pointer's actions on its object to the innermost part that encloses it, through the stack's queue.</summary>
public class UITouchListener : Component, IPointerHandler
{
    private int m_generation = int.MaxValue;

    public UIBaseLayer? layer { get; private set; }

    public UIPart? ui { get; private set; }

    public virtual PointerAction Handles => PointerAction.Click | PointerAction.Down | PointerAction.Up | PointerAction.Drag;

    public void SetUI(UIBaseLayer layer, UIPart ui)
    {
        var generation = GetGeneration(Object, ui.root, 0);
        // The generation counts steps up to the part's root: 0 on the root, 2 for a grandchild. A
        // listener held at 2 ignores a part at 5 and moves to one at 1.
        if (generation <= m_generation)
        {
            (this.layer, this.ui, m_generation) = (layer, ui, generation);
        }
    }

    public void ResetUI() => (layer, ui, m_generation) = (null, null, int.MaxValue);

    public void OnPointer(PointerEvent pointer) => layer?.Controller.ListenTouch(this, TypeOf(pointer.Action), pointer);

    private static int GetGeneration(SceneObject? target, SceneObject dest, int generation) =>
        target is null ? -1 : target == dest ? generation : GetGeneration(target.Parent, dest, generation + 1);

    private static TouchType TypeOf(PointerAction action) => action switch
    {
        PointerAction.Click => TouchType.Click,
        PointerAction.Down => TouchType.Down,
        PointerAction.Up => TouchType.Up,
        PointerAction.Drag => TouchType.Drag,
        _ => TouchType.None,
    };
}
