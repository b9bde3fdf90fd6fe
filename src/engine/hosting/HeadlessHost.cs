using SDL;
using Tavren.Engine.Audio;

namespace Tavren.Engine;

/// <summary>A host with no window and no clock of its own: its owner sends the input and moves the calendar.</summary>
public sealed class HeadlessHost(string dataFolder) : IHost
{
    private readonly Queue<InputEvent> input = [];
    private readonly List<Uri> launched = [];
    private GlWindow? window;

    public string DataFolder => dataFolder;

    public SteppedCalendar Calendar { get; } = new();

    TimeProvider IHost.Calendar => Calendar;

    public (int Width, int Height) PixelSize { get; set; } = (1280, 720);

    public Gpu Gpu => field ??= OpenGpu();

    /// <summary>None, unless a test that wants to hear the game sets one before the first sound.</summary>
    public Mixer? Mixer { get; set; }

    public string Clipboard { get; set; } = "";

    public Battery? Battery { get; set; }

    public bool KeepsScreenAwake { get; set; }

    public bool IsTakingText { get; private set; }

    /// <summary>The addresses that the game asked the system to open.</summary>
    public IReadOnlyList<Uri> Launched => launched;

    /// <summary>Queues an event for the next frame.</summary>
    public void Send(InputEvent inputEvent) => input.Enqueue(inputEvent);

    public InputEvent? NextInput() => input.TryDequeue(out var next) ? next : null;

    public void BeginTextInput(Vector2 lowerLeft, Vector2 size) => IsTakingText = true;

    public void EndTextInput() => IsTakingText = false;

    public bool Launch(Uri address)
    {
        launched.Add(address);
        return true;
    }

    public void Dispose() => window?.Dispose();

    private Gpu OpenGpu()
    {
        // SDL's offscreen driver needs EGL, which only Linux is sure to have; elsewhere a hidden window serves.
        window = new GlWindow(
            "",
            16,
            16,
            SDL_WindowFlags.SDL_WINDOW_HIDDEN,
            OperatingSystem.IsLinux() ? "offscreen" : null,
            isResident: true);
        return new Gpu(window.Gl, this, hasWindow: false);
    }
}
