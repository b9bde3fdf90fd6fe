namespace Tavren.UI;

/// <summary>Passes the clicks and drags on the picture beside it to whichever collider its camera shows at that point.</summary>
public sealed class RenderTextureRaycast : CanvasComponent, IPointerHandler
{
    public Camera? _3DCamera { get; set; }

    PointerAction IPointerHandler.Handles => PointerAction.Click | PointerAction.AnyDrag;

    void IPointerHandler.OnPointer(PointerEvent pointer)
    {
        var point = Vector2.Clamp(Rect.ScreenToFraction(pointer.Position), Vector2.Zero, Vector2.One);
        if (_3DCamera is { IsDestroyed: false } camera
            && Colliders.Current.Cast(camera.ViewportToRay(point), camera.Object.Scene) is { } hit)
        {
            PointerRouter.Deliver(hit.Collider.Object, pointer);
        }
    }
}
