using R3;

namespace Tavren.Engine;

/// <summary>The player's input. Mouse and touch are one pointer.</summary>
public static class Input
{
    /// <summary>Every event, in order, at the start of the frame.</summary>
    public static Observable<InputEvent> Events => State.Events;

    /// <summary>Pixels from the window's lower left corner.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool IsPointerDown => State.IsPointerDown;

    private static InputState State => Game.Current.Service<InputState>();
}
