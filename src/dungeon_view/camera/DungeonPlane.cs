namespace Tavren.Dungeons;

/// <summary>The map's ground as the pointer meets it. What stands on it hands its drags and wheel turns up to it.</summary>
public sealed class DungeonPlane : Component
{
    private const float Side = 200;

    public Observable<PointerEvent> OnPointerClickAsObservable() => Object.OnPointer(PointerAction.Click);

    /// <summary>For each drag that begins on the ground, the pointer in every frame until it is let go.</summary>
    public Observable<Observable<DragOperation>> OnDraggingAsObservable() => Object.OnPointer(PointerAction.BeginDrag)
        .Select(begun => DragOperationHelper.Begin(new DragOperation.LeftMouseButton(new(begun.PressPosition, 0))));

    /// <summary>Each turn of the wheel as a pinch of its notches, positive away from the player.</summary>
    public Observable<Observable<float>> OnPinchingAsObservable() =>
        Observable.Defer(() => Object.OnPointer(PointerAction.Wheel)).Select(wheel => Observable.Return(wheel.Delta.Y));

    protected override void OnCreated() => Object.Add(new Collider { Center = new(0, -0.5f, 0), Size = new(Side, 1, Side) });
}
