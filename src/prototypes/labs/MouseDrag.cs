namespace Tavren.Prototypes;

/// <summary>Lets the mouse drag a 3D object across the screen, keeping its distance from the main camera.</summary>
public sealed class MouseDrag(Camera mainCamera) : Component, IPointerHandler
{
    PointerAction IPointerHandler.Handles => PointerAction.Drag;

    void IPointerHandler.OnPointer(PointerEvent pointer)
    {
        var depth = mainCamera.WorldToScreen(Transform.Position).Z;
        Transform.Position = mainCamera.ScreenToWorld(new Vector3(pointer.Position, depth));
    }
}
