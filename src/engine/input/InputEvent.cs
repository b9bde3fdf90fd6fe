namespace Tavren.Engine;

/// <summary>Something the player did. Positions are pixels from the window's lower left corner.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    public sealed record PointerPressed(Vector2 Position) : InputEvent;

    public sealed record PointerReleased(Vector2 Position) : InputEvent;

    /// <summary>
    /// The secondary mouse button, which is no pointer: the canvas and its controls answer to the primary alone, and only a
    /// scene that asks for it hears this one.
    /// </summary>
    public sealed record SecondaryPressed(Vector2 Position) : InputEvent;

    public sealed record SecondaryReleased(Vector2 Position) : InputEvent;

    /// <summary>Notches; y is positive away from the player.</summary>
    public sealed record WheelTurned(Vector2 Position, Vector2 Amount) : InputEvent;

    public sealed record KeyPressed(Key Key) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    /// <summary>The input method's unconfirmed text, which replaces the last one; empty when there is none.</summary>
    public sealed record TextComposed(string Text) : InputEvent;
}

/// <summary>The keys and shortcuts that the game answers to.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
    SelectAll,
}
