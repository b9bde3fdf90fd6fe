namespace Lumo;

/// <summary>What a queued touch was.</summary>
public enum TouchType
{
    None,
    Click,
    Down,
    Up,
    Drag,
}

/// <summary>A touch that waits for the stack's next update.</summary>
internal sealed record TouchEvent(UITouchListener listener, TouchType type, PointerEvent pointer);
