using R3;

namespace Tavren.UI;

/// <summary>Reports once when a press on its object has been held for a while of real time.</summary>
public sealed class ObservableLongPointerDownTrigger : Component, IPointerHandler
{
    private readonly Subject<Unit> onLongPointerDown = new();
    private double? raiseTime;

    public float IntervalSecond { get; set; } = 1;

    PointerAction IPointerHandler.Handles => PointerAction.Down | PointerAction.Up;

    public Observable<Unit> OnLongPointerDownAsObservable() => onLongPointerDown;

    void IPointerHandler.OnPointer(PointerEvent pointer) =>
        raiseTime = pointer.Action == PointerAction.Down ? Time.Real.Seconds + IntervalSecond : null;

    protected override void Update()
    {
        if (Time.Real.Seconds >= raiseTime)
        {
            raiseTime = null;
            onLongPointerDown.OnNext(Unit.Default);
        }
    }

    protected override void OnDestroyed() => onLongPointerDown.OnCompleted();
}

/// <summary>The long presses of any component on a canvas.</summary>
public static class ObservableLongPointerDownTriggerHelper
{
    public static Observable<Unit> OnLongPointerDownAsObservable(this CanvasComponent component, float interval = 1)
    {
        var trigger = component.Object.GetOrAdd<ObservableLongPointerDownTrigger>();
        trigger.IntervalSecond = interval;
        return trigger.OnLongPointerDownAsObservable();
    }
}
