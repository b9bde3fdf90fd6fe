using R3;

namespace Tavren.Engine;

/// <summary>
/// Makes presses, clicks and drags of the raw input. Each goes to the front-most graphic, or failing that to what a picker finds, and
/// bubbles from there to the nearest object with a handler for it.
/// </summary>
public sealed class PointerRouter
{
    public const float LongPressSeconds = 1;

    /// <summary>In canvas units.</summary>
    private const float DragThreshold = 14;

    private Press? press;
    private Vector2 position = Input.PointerPosition;

    public PointerRouter()
    {
        Game.Current.Own(Input.Events.Subscribe(Route));
        Game.Current.Every(FramePhase.Input, Update);
    }

    public static PointerRouter Current => Game.Current.Service<PointerRouter>();

    /// <summary>What is asked, the last first, about a press that no canvas takes. The viewport is the screen.</summary>
    public List<IPointerPicker> Pickers { get; } = [];

    /// <summary>The front-most object under the pointer.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>The object on which the press now held began.</summary>
    public SceneObject? Held => press?.Target;

    /// <summary>The object whose handler follows the drag in progress.</summary>
    public SceneObject? Dragged => press?.Dragged;

    internal IReadOnlyList<Canvas> Canvases { get; set; } = [];

    /// <summary>The object itself or its nearest ancestor that has a running handler for one of the actions.</summary>
    public static SceneObject? HandlerOf(SceneObject? target, PointerAction actions)
    {
        for (; target is not null; target = target.Parent)
        {
            for (var index = 0; index < target.Components.Count; index++)
            {
                if (Hears(target.Components[index], actions))
                {
                    return target;
                }
            }
        }

        return null;
    }

    /// <summary>Hands an event to an object's handlers, or to those of its nearest ancestor that wants it.</summary>
    public static void Deliver(SceneObject? target, PointerEvent pointer) => Tell(HandlerOf(target, pointer.Action), pointer);

    /// <summary>The object that a press at a pixel of the screen would reach.</summary>
    public SceneObject? Pick(Vector2 screenPoint)
    {
        for (var index = Canvases.Count - 1; index >= 0; index--)
        {
            if (Canvases[index] is { IsRunning: true, IsWorldSpace: false, Raycaster.Enabled: true } canvas
                && CanvasRaycaster.Cast(canvas.Rect, canvas.WorldToPixels(), screenPoint) is { } graphic)
            {
                return graphic is TextureImage { Picker: { } picker } view
                    ? picker.Pick(view.Coordinates.At(view.Rect.ScreenToFraction(screenPoint))) ?? view.Object
                    : graphic.Object;
            }
        }

        for (var index = Pickers.Count - 1; index >= 0; index--)
        {
            if (Pickers[index].Pick(screenPoint / Screen.Size) is { } picked)
            {
                return picked;
            }
        }

        return null;
    }

    private static bool Hears(Component component, PointerAction actions) =>
        component is IPointerHandler handler && component.IsRunning && (handler.Handles & actions) != 0;

    private static void Tell(SceneObject? target, PointerEvent pointer)
    {
        foreach (var component in target?.Components.ToArray() ?? [])
        {
            // A press or drag must be seen to end even by a handler that was switched off during it.
            var isEnding = pointer.Action is PointerAction.Up or PointerAction.EndDrag;
            if (component is IPointerHandler handler && handler.Handles.HasFlag(pointer.Action)
                && (isEnding ? !component.IsDestroyed : component.IsRunning))
            {
                Log.Guard(handler.OnPointer, pointer);
            }
        }
    }

    private void Update()
    {
        Hovered = Pick(position);
        if (press is { Dragged: null, IsLong: false } held && Time.Real.Seconds - held.Since >= LongPressSeconds - 1e-4)
        {
            held.IsLong = true;
            Send(PointerAction.LongPress, HandlerOf(held.Target, PointerAction.LongPress), held);
        }
    }

    private void Route(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerMoved moved:
                MoveTo(moved.Position);
                break;
            case InputEvent.PointerPressed pressed:
                Release(canClick: false);
                (position, Hovered) = (pressed.Position, Pick(pressed.Position));
                press = new Press(Hovered, position);
                Send(PointerAction.Down, HandlerOf(Hovered, PointerAction.Down), press);
                break;
            case InputEvent.PointerReleased released:
                MoveTo(released.Position);
                Hovered = Pick(position);
                Release(canClick: true);
                break;
            case InputEvent.WheelTurned wheel:
                var target = Pick(wheel.Position);
                Deliver(target, new PointerEvent(PointerAction.Wheel, wheel.Position) { Delta = wheel.Amount, Hovered = target });
                break;
        }
    }

    private void MoveTo(Vector2 next)
    {
        (var delta, position) = (next - position, next);
        if (press is not { } held || delta == Vector2.Zero)
        {
            return;
        }

        Hovered = Pick(position);
        if (held.Dragged is null && Vector2.Distance(position, held.Position) > DragThreshold * Canvas.ScreenScale)
        {
            held.Dragged = HandlerOf(held.Target, PointerAction.AnyDrag);
            delta = position - held.Position;
            Send(PointerAction.BeginDrag, held.Dragged, held);
        }

        Send(PointerAction.Drag, held.Dragged, held, delta);
    }

    private void Release(bool canClick)
    {
        if (press is not { } held)
        {
            return;
        }

        press = null;
        var isClick = canClick && held.Dragged is null && held.ClickHandler == HandlerOf(Hovered, PointerAction.Click);
        Send(PointerAction.Up, held.UpHandler, held);
        Send(isClick ? PointerAction.Click : PointerAction.EndDrag, isClick ? held.ClickHandler : held.Dragged, held);
    }

    private void Send(PointerAction action, SceneObject? handler, Press held, Vector2 delta = default) =>
        Tell(
            handler,
            new PointerEvent(action, position) { PressPosition = held.Position, Delta = delta, Pressed = handler, Hovered = Hovered });

    private sealed class Press(SceneObject? target, Vector2 position)
    {
        public SceneObject? Target => target;

        public Vector2 Position => position;

        public double Since { get; } = Time.Real.Seconds;

        public SceneObject? UpHandler { get; } = HandlerOf(target, PointerAction.Up);

        public SceneObject? ClickHandler { get; } = HandlerOf(target, PointerAction.Click);

        public SceneObject? Dragged { get; set; }

        public bool IsLong { get; set; }
    }
}
