using R3;

namespace Tavren.Engine;

/// <summary>A value within a range, shown from left to right. One that is not interactable serves as a gauge.</summary>
public sealed class Slider : Control
{
    private readonly ReactiveProperty<float> current = new();

    /// <summary>A rectangle whose right anchor follows the value.</summary>
    public RectLayout? Fill { get; init; }

    /// <summary>A rectangle that travels across its parent, which is also the stretch that the pointer drags along.</summary>
    public RectLayout? Handle { get; init; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get;
        set => (field, Value) = (value, Value);
    }

    public float MaxValue
    {
        get;
        set => (field, Value) = (value, Value);
    } = 1;

    public float Value
    {
        get => current.Value;
        set
        {
            var clamped = float.MaxNumber(MinValue, float.Min(WholeNumbers ? float.Round(value) : value, MaxValue));
            var fraction = MaxValue > MinValue ? (clamped - MinValue) / (MaxValue - MinValue) : 0;
            Fill?.AnchorMax = Fill.AnchorMax with { X = fraction };
            Handle?.AnchorMin = Handle.AnchorMin with { X = fraction };
            Handle?.AnchorMax = Handle.AnchorMax with { X = fraction };
            current.Value = clamped;
        }
    }

    /// <summary>The present value, then each change.</summary>
    public Observable<float> Values => current;

    public override PointerAction Handles => Handle is null ? PointerAction.None : base.Handles | PointerAction.Drag;

    protected override void OnCreated() => Value = current.Value;

    protected override void Respond(PointerEvent pointer)
    {
        if (pointer.Action != PointerAction.Click && Handle?.Object.Parent is { } track)
        {
            Value = float.Lerp(MinValue, MaxValue, track.Rect.ScreenToFraction(pointer.Position).X);
        }
    }
}
