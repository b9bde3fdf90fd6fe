namespace Tavren.Prototypes;

/// <summary>Reports the pointer events of some kinds that reach its object, on a canvas or, through the camera's picker, on a collider.</summary>
public sealed class PointerTrigger(PointerAction actions) : Component, IPointerHandler
{
    private readonly Subject<PointerEvent> events = new();

    PointerAction IPointerHandler.Handles => actions;

    public Observable<PointerEvent> Events => events;

    void IPointerHandler.OnPointer(PointerEvent pointer) => events.OnNext(pointer);

    protected override void OnDestroyed() => events.OnCompleted();
}
