namespace Tavren.Engine;

/// <summary>What the pointer did; as flags, what a handler wants to hear of.</summary>
[Flags]
public enum PointerAction
{
    None = 0,
    Down = 1,
    Up = 2,
    Click = 4,
    LongPress = 8,
    BeginDrag = 16,
    Drag = 32,
    EndDrag = 64,
    Wheel = 128,
    AnyDrag = BeginDrag | Drag | EndDrag,
}

/// <summary>One thing the pointer did. Positions are pixels from the window's lower left corner.</summary>
public sealed record PointerEvent(PointerAction Action, Vector2 Position)
{
    public Vector2 PressPosition { get; init; }

    /// <summary>A drag's movement since its last event, or the wheel's notches.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>The object that took the press: the one whose handler it bubbled to.</summary>
    public SceneObject? Pressed { get; init; }

    /// <summary>The front-most object under the pointer now.</summary>
    public SceneObject? Hovered { get; init; }

    /// <summary>Whether the pointer is on the very object that took the press, and not on something in front of it.</summary>
    public bool IsDirect => Pressed == Hovered;
}
