/*
 * Drains the host's waiting input on each Poll, folds it into the pointer's state and passes every
 * event on to subscribers, then reports a change of pixel size.
 */
using R3;

namespace Tavren.Engine;

/// <summary>Takes the host's events, and keeps what they add up to.</summary>
internal sealed class InputState
{
    private (int Width, int Height) size = Game.Current.Host.PixelSize;

    public Subject<InputEvent> Events { get; } = new();

    public Subject<Unit> Resized { get; } = new();

    public Vector2 PointerPosition { get; private set; } = new(-1);

    public bool IsPointerDown { get; private set; }

    public void Poll()
    {
        var host = Game.Current.Host;
        while (host.NextInput() is { } input)
        {
            (PointerPosition, IsPointerDown) = input switch
            {
                InputEvent.PointerMoved moved => (moved.Position, IsPointerDown),
                InputEvent.PointerPressed pressed => (pressed.Position, true),
                InputEvent.PointerReleased released => (released.Position, false),
                _ => (PointerPosition, IsPointerDown),
            };
            // Sent after the state is set, so a subscriber that reads PointerPosition or
            // IsPointerDown finds what this event brought.
            Events.OnNext(input);
        }

        // Compared once the queue is empty, so several changes between two polls raise Resized
        // once.
        if (size != host.PixelSize)
        {
            size = host.PixelSize;
            Resized.OnNext(Unit.Default);
        }
    }
}
