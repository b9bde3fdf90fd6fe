using R3;

namespace Tavren.Engine;

/// <summary>A window onto longer content, moved by dragging, flicking and the wheel.</summary>
/// <param name="content">A child rectangle, anchored to the top of a vertical area or to the left of a horizontal one.</param>
public sealed class ScrollArea(RectLayout content, Axis axis = Axis.Vertical) : CanvasComponent, IPointerHandler
{
    private const float WheelStep = 130;
    private const float Friction = 3.2f;
    private const float Spring = 16;
    private const float Stretchiness = 0.35f;
    private const float StopSpeed = 12;

    private readonly ReactiveProperty<float> position = new(axis == Axis.Vertical ? 1 : 0);
    private float distance;
    private float velocity;
    private float publishedRange;
    private float? wheelGoal;

    /// <summary>During a drag: where the content would be if nothing held it back, and where it was a frame ago.</summary>
    private (float Pulled, float Previous)? drag;

    public RectLayout Content => content;

    /// <summary>How far the content can move.</summary>
    public float Range => float.Max(content.Size[(int)axis] - Rect.Size[(int)axis], 0) is > 0.5f and var range ? range : 0;

    /// <summary>How far the content has moved from its start; outside the range while it is pulled past an end.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            content.LayOutNow();
            (velocity, wheelGoal, drag) = (0, null, null);
            MoveTo(float.Clamp(value, 0, Range));
        }
    }

    /// <summary>From 0 to 1. In a vertical area 1 is the top; in a horizontal one 0 is the left.</summary>
    public float Position
    {
        get => position.Value;
        set
        {
            content.LayOutNow();
            Distance = Flip(value) * Range;
        }
    }

    /// <summary>The present position, then each change of it or of the range.</summary>
    public Observable<float> Positions => position;

    /// <summary>From 0 at the start to 1 at the end, whatever the axis.</summary>
    public float Progress => Range > 0 ? float.Clamp(distance / Range, 0, 1) : 0;

    public bool HasMoreBefore => Range > 0 && distance > 1;

    public bool HasMoreAfter => Range > 0 && distance < Range - 1;

    public PointerAction Handles => PointerAction.AnyDrag | PointerAction.Wheel;

    void IPointerHandler.OnPointer(PointerEvent pointer)
    {
        switch (pointer.Action)
        {
            case PointerAction.Wheel:
                var notches = axis == Axis.Vertical ? -pointer.Delta.Y : pointer.Delta.X - pointer.Delta.Y;
                (wheelGoal, velocity) = (float.Clamp((wheelGoal ?? distance) + notches * WheelStep, 0, Range), 0);
                break;
            case PointerAction.Drag when Range > 0:
                var moved = (Rect.ScreenToLocal(pointer.Position) - Rect.ScreenToLocal(pointer.Position - pointer.Delta))[(int)axis];
                var pulled = (drag?.Pulled ?? distance) + (axis == Axis.Vertical ? moved : -moved);
                (drag, wheelGoal) = ((pulled, drag?.Previous ?? distance), null);
                MoveTo(float.Lerp(float.Clamp(pulled, 0, Range), pulled, Stretchiness));
                break;
            case PointerAction.EndDrag:
                drag = null;
                break;
        }
    }

    protected internal override void Update()
    {
        var seconds = Time.Real.Delta;
        if (drag is var (pulled, previous) && seconds > 0)
        {
            velocity = float.Lerp((distance - previous) / seconds, velocity, float.Exp(-20 * seconds));
            drag = (pulled, distance);
        }
        else if (drag is null)
        {
            Coast(seconds);
        }
    }

    private float Flip(float fraction) => axis == Axis.Vertical ? 1 - fraction : fraction;

    private void Coast(float seconds)
    {
        var isCaught = PointerRouter.Current.Held?.IsWithin(Object) == true;
        var goal = float.Clamp(wheelGoal ?? distance, 0, Range);
        var drift = velocity * seconds;
        velocity = isCaught || float.Abs(velocity) < StopSpeed
            ? 0
            : velocity * float.Exp(-(goal == distance ? Friction : Spring * 2) * seconds);
        var hasArrived = float.Abs(goal - distance) < 0.5f;
        wheelGoal = hasArrived ? null : wheelGoal;
        MoveTo((hasArrived ? goal : float.Lerp(goal, distance, float.Exp(-Spring * seconds))) + drift);
    }

    private void MoveTo(float next)
    {
        distance = next;
        content.AnchoredPosition = axis == Axis.Vertical ? new Vector2(0, next) : new Vector2(-next, 0);
        if (Flip(Progress) != position.Value || Range != publishedRange)
        {
            publishedRange = Range;
            position.OnNext(Flip(Progress));
        }
    }
}
