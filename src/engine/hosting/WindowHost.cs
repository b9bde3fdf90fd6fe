/*
 * Opens one SDL window with its OpenGL drawing and audio, and drives a game in it. Run calls the
 * game for each frame, swaps the buffers and waits out the rest of the frame, while NextInput
 * drains SDL's event queue, acting on quits and size changes itself and passing the rest through
 * Translate. PixelSize ties these together: MeasureWindow writes it, and the pointer and text
 * input code reads it to turn SDL's window units, with y running down, into the game's pixels,
 * with y running up.
 */
using System.Diagnostics;
using SDL;
using Tavren.Engine.Audio;
using static SDL.SDL3;

namespace Tavren.Engine;

/// <summary>The desktop window, and the loop that runs a game in it.</summary>
public sealed unsafe class WindowHost : IHost
{
    /// <summary>A stall, such as a load or a dragged window, counts as no more than this, so that nothing is skipped over.</summary>
    private const double LongestFrameSeconds = 0.2;

    /// <summary>
    /// Frames a second while the window is minimized: the game still runs then, but nothing is
    /// swapped to the screen.
    /// </summary>
    private const int HiddenFrameRate = 30;

    private readonly GlWindow window;
    private readonly SdlAudioOutput? audio;

    public WindowHost(string title, string dataFolder)
    {
        DataFolder = dataFolder;
        // Tells SDL that the game draws the unconfirmed text itself, from TextComposed events; the
        // system still shows its list of candidates.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // The click that brings the window to the front also arrives as a press, instead of being
        // swallowed.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // SDL holds the screen saver off by default, so it is allowed here until KeepsScreenAwake
        // is set.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Left to choose on Linux, SDL would fall back on a driver that shows nothing.
        window = new GlWindow(
            title,
            1280,
            720,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY,
            OperatingSystem.IsLinux() ? "x11,wayland" : null);
        FollowDisplayScale();
        SDL_SetWindowMinimumSize(window.Handle, 640, 360);
        // Swaps do not wait for the display, which leaves the pace to the limiter in Run.
        SDL_GL_SetSwapInterval(0);
        // Comes after the window may have grown and before the Gpu is given this host, so that
        // PixelSize is already filled in.
        MeasureWindow();
        Gpu = new Gpu(window.Gl, this, hasWindow: true);
        audio = SdlAudioOutput.Open();
    }

    public string DataFolder { get; }

    public TimeProvider Calendar => TimeProvider.System;

    public (int Width, int Height) PixelSize { get; private set; }

    public Gpu Gpu { get; }

    public Mixer? Mixer => audio?.Mixer;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public Battery? Battery
    {
        get
        {
            int percent;
            var state = SDL_GetPowerInfo(null, &percent);
            // SDL gives -1 for a charge it cannot tell, which becomes null. At 57 percent on
            // battery this gives 0.57 and false; every other state, an unknown one included, gives
            // true.
            return percent < 0 ? null : new Battery(percent / 100f, state != SDL_PowerState.SDL_POWERSTATE_ON_BATTERY);
        }
    }

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>
    /// Pixels to one window unit, such as 2 where a window 1280 units wide has 2560 pixels. It is
    /// asked for at each use, since moving to another display can change it.
    /// </summary>
    private float PixelDensity => SDL_GetWindowPixelDensity(window.Handle);

    /// <summary>Shows a message when there is no game to show it in. It does nothing without a display.</summary>
    public static void ShowFatalMessage(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);

    /// <summary>Runs frames until the window is closed or the game quits.</summary>
    public void Run(Game game)
    {
        var limiter = new FrameLimiter(TimeProvider.System, span => SDL_DelayNS((ulong)span.TotalNanoseconds));
        var previous = Stopwatch.GetTimestamp();
        while (!game.IsQuitting)
        {
            var now = Stopwatch.GetTimestamp();
            var isShown = (SDL_GetWindowFlags(window.Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0;
            game.RunFrame(double.Min(Stopwatch.GetElapsedTime(previous, now).TotalSeconds, LongestFrameSeconds), isShown);
            // Keeps the real time and not the capped one, so the rest of a stall is dropped: after
            // 3 seconds the game is given 0.2, and the other 2.8 are never made up.
            previous = now;
            if (isShown)
            {
                SDL_GL_SwapWindow(window.Handle);
            }

            limiter.EndFrame(isShown ? game.FrameRateLimit : HiddenFrameRate);
        }
    }

    /// <summary>
    /// Gives the next event that the game answers to, or null once the queue is empty. Others are
    /// passed over within the same call, so null never stands for an ignored event.
    /// </summary>
    public InputEvent? NextInput()
    {
        SDL_Event received;
        while (SDL_PollEvent(&received))
        {
            switch (received.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Game.Current.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    // Measured in queue order, so that pointer events behind this one are flipped
                    // against the new height.
                    MeasureWindow();
                    break;
                case var _ when Translate(received, ToPixels) is { } input:
                    return input;
            }
        }

        return null;
    }

    public void BeginTextInput(Vector2 lowerLeft, Vector2 size)
    {
        // SDL wants the upper left corner in window units. With 1440 pixels of height, a density
        // of 2, and a field 60 high at y 200, that is (1440 - 200 - 60) / 2 = 590.
        var corner = new Vector2(lowerLeft.X, PixelSize.Height - lowerLeft.Y - size.Y) / PixelDensity;
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)(size.X / PixelDensity), h = (int)(size.Y / PixelDensity) };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }

    public void EndTextInput() => SDL_StopTextInput(window.Handle);

    /// <summary>
    /// True says only that the system took the request. A relative address throws, as it has no
    /// AbsoluteUri.
    /// </summary>
    public bool Launch(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public void Dispose()
    {
        audio?.Dispose();
        window.Dispose();
    }

    /// <summary>
    /// The game's event for one of SDL's, or null for one that the game does not answer to. The primary button is the pointer;
    /// the secondary is passed on apart, for the scenes that answer to either.
    /// </summary>
    internal static InputEvent? Translate(in SDL_Event received, Func<float, float, Vector2> toPixels) => received.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMoved(toPixels(received.motion.x, received.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when received.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerPressed(toPixels(received.button.x, received.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when received.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerReleased(toPixels(received.button.x, received.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when received.button.Button == SDLButton.SDL_BUTTON_RIGHT =>
            new InputEvent.SecondaryPressed(toPixels(received.button.x, received.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when received.button.Button == SDLButton.SDL_BUTTON_RIGHT =>
            new InputEvent.SecondaryReleased(toPixels(received.button.x, received.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
            new InputEvent.WheelTurned(toPixels(received.wheel.mouse_x, received.wheel.mouse_y), new(received.wheel.x, received.wheel.y)),
        SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(received.key) is { } key => new InputEvent.KeyPressed(key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent.TextTyped(received.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new InputEvent.TextComposed(received.edit.GetText() ?? ""),
        _ => null,
    };

    /// <summary>
    /// Only Escape ignores repeats, so holding it counts once, while a held Backspace or arrow goes
    /// on acting. V and A count only with Ctrl or the GUI key; plain letters arrive as typed text.
    /// </summary>
    private static Key? KeyOf(in SDL_KeyboardEvent pressed) => pressed.key switch
    {
        SDL_Keycode.SDLK_ESCAPE when !pressed.repeat => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_V when (pressed.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        SDL_Keycode.SDLK_A when (pressed.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.SelectAll,
        _ => null,
    };

    private Vector2 ToPixels(float x, float y) => new(x * PixelDensity, PixelSize.Height - y * PixelDensity);

    private void MeasureWindow()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window.Handle, &width, &height);
        // Never below 1, since Screen.Aspect divides by the height.
        PixelSize = (int.Max(width, 1), int.Max(height, 1));
    }

    /// <summary>Where the system scales by asking for larger windows and not denser ones, the window grows as far as fits.</summary>
    private void FollowDisplayScale()
    {
        SDL_Rect usable;
        int width, height;
        var display = SDL_GetDisplayForWindow(window.Handle);
        if (SDL_GetDisplayUsableBounds(display, &usable) && SDL_GetWindowSize(window.Handle, &width, &height))
        {
            // The smallest of the three wins: at a content scale of 2 with 1920 by 1200 usable,
            // 1280 by 720 may grow 1.5 times across and 1.67 down, so it becomes 1920 by 1080.
            var scale = float.Min(SDL_GetDisplayContentScale(display), float.Min((float)usable.w / width, (float)usable.h / height));
            // The window is never shrunk, and a scale of 0, SDL's answer on failure, changes
            // nothing.
            if (scale > 1)
            {
                SDL_SetWindowSize(window.Handle, (int)(width * scale), (int)(height * scale));
                SDL_SetWindowPosition(window.Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            }
        }
    }
}
