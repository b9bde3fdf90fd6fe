namespace Tavren.Engine;

/// <summary>How a control and everything under it answer the pointer. A tint above 1 brightens.</summary>
public sealed record ControlLook(Color Hovered, Color Pressed, Color Disabled, float PressedScale)
{
    public static ControlLook Default { get; } = new(Color.White.Scaled(1.2f), Color.White.Scaled(0.84f), new(0.55f, 0.55f, 0.6f), 0.95f);

    /// <summary>For wide things that should light up but not move.</summary>
    public static ControlLook Still { get; } = Default with { Pressed = Default.Hovered, PressedScale = 1 };

    public static ControlLook None { get; } = new(Color.White, Color.White, Color.White, 1);
}

/// <summary>Something the player works. One that is not interactable still stops a press, but does nothing with it.</summary>
public abstract class Control : CanvasComponent, IPointerHandler
{
    private const float Responsiveness = 18;

    private float hover;
    private float pressure;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            DisabledFace?.Image.StandIn = value ? null : DisabledFace.Value.Sprite;
        }
    } = true;

    public ControlLook Look { get; set; } = ControlLook.Default;

    /// <summary>An image, and the sprite that it shows while the control is not interactable.</summary>
    public (Image Image, Sprite Sprite)? DisabledFace { get; init; }

    public virtual PointerAction Handles => PointerAction.Down | PointerAction.Click;

    internal Color DrawnTint =>
        Interactable ? Color.Lerp(Color.Lerp(Color.White, Look.Hovered, hover), Look.Pressed, pressure) : Look.Disabled;

    internal float DrawnScale => float.Lerp(1, Look.PressedScale, pressure);

    void IPointerHandler.OnPointer(PointerEvent pointer)
    {
        if (Interactable)
        {
            // At once, so that even a click within one frame is seen.
            pressure = pointer.Action == PointerAction.Down ? 1 : pressure;
            Respond(pointer);
        }
    }

    protected abstract void Respond(PointerEvent pointer);

    protected internal override void Update()
    {
        var router = PointerRouter.Current;
        var isHeld = Reaches(router.Held) && router.Dragged is null;
        var isHovered = router.Dragged is null ? Reaches(router.Hovered) : router.Dragged == Object;
        hover = Approach(hover, isHovered);
        pressure = Approach(pressure, isHeld && isHovered);
    }

    protected override void OnDisabled() => (hover, pressure) = (0, 0);

    private static float Approach(float amount, bool isOn)
    {
        var goal = isOn ? 1 : 0;
        return float.Abs(goal - amount) < 0.02f ? goal : float.Lerp(goal, amount, float.Exp(-Responsiveness * Time.Real.Delta));
    }

    private bool Reaches(SceneObject? target) =>
        Interactable && target is not null && target.IsWithin(Object) && PointerRouter.HandlerOf(target, PointerAction.Click) == Object;
}
