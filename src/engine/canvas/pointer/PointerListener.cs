using R3;

namespace Tavren.Engine;

/// <summary>Turns the pointer's actions on an object into streams. It takes only the actions that a stream was asked for.</summary>
public sealed class PointerListener : Component, IPointerHandler
{
    private readonly Subject<PointerEvent> events = new();

    public PointerAction Handles { get; private set; }

    public Observable<PointerEvent> Listen(PointerAction actions)
    {
        Handles |= actions;
        return events.Where(pointer => actions.HasFlag(pointer.Action));
    }

    void IPointerHandler.OnPointer(PointerEvent pointer) => events.OnNext(pointer);
}

/// <summary>The pointer's streams for any graphic, or any object with a collider.</summary>
public static class PointerStreams
{
    public static Observable<PointerEvent> OnPointer(this SceneObject target, PointerAction actions) =>
        target.GetOrAdd<PointerListener>().Listen(actions);

    public static Observable<PointerEvent> OnPointer(this Graphic target, PointerAction actions)
    {
        target.TakesPointer = true;
        return target.Object.OnPointer(actions);
    }
}
