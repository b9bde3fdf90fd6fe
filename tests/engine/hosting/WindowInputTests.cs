/*
 * Feeds hand-made SDL mouse events to WindowHost.Translate and checks which input event comes out
 * and where. No window is needed, since the test passes its own mapping from window to game
 * coordinates.
 */
using System.Numerics;
using SDL;

namespace Tavren.Engine.Tests;

public sealed class WindowInputTests
{
    [Theory]
    [InlineData(SDLButton.SDL_BUTTON_LEFT, true, typeof(InputEvent.PointerPressed))]
    [InlineData(SDLButton.SDL_BUTTON_LEFT, false, typeof(InputEvent.PointerReleased))]
    [InlineData(SDLButton.SDL_BUTTON_RIGHT, true, typeof(InputEvent.SecondaryPressed))]
    [InlineData(SDLButton.SDL_BUTTON_RIGHT, false, typeof(InputEvent.SecondaryReleased))]
    [InlineData(SDLButton.SDL_BUTTON_MIDDLE, true, null)]
    public void TheWindowPassesOnThePrimaryButtonAsThePointerAndTheSecondaryApart(SDLButton button, bool isDown, Type? expected)
    {
        var received = new SDL_Event
        {
            button = new SDL_MouseButtonEvent
            {
                type = isDown ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
                button = (byte)button,
                down = isDown,
                x = 3,
                y = 4,
            },
        };

        // The mapping doubles both axes and flips Y, so (3, 4) becomes (6, 100 - 8) = (6, 92). A
        // position passed on unmapped, or with its axes swapped, would fail.
        var input = WindowHost.Translate(received, (x, y) => new Vector2(x * 2, 100 - y * 2));

        Assert.Equal(expected, input?.GetType());
        if (input is not null)
        {
            // An unexpected event type falls to the default (0, 0) and fails. The middle button
            // gives null and has no position to check.
            Assert.Equal(new Vector2(6, 92), input switch
            {
                InputEvent.PointerPressed pressed => pressed.Position,
                InputEvent.PointerReleased released => released.Position,
                InputEvent.SecondaryPressed pressed => pressed.Position,
                InputEvent.SecondaryReleased released => released.Position,
                _ => default,
            });
        }
    }
}
