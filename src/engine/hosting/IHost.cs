using Tavren.Engine.Audio;

namespace Tavren.Engine;

/// <summary>What the engine runs on: a window, or nothing but memory.</summary>
public interface IHost : IDisposable
{
    /// <summary>The folder that holds everything the game writes.</summary>
    string DataFolder { get; }

    /// <summary>The date and time of day.</summary>
    TimeProvider Calendar { get; }

    (int Width, int Height) PixelSize { get; }

    /// <summary>Only drawing asks for it: a headless host makes it on first use.</summary>
    Gpu Gpu { get; }

    /// <summary>What the audio device is playing; null without one.</summary>
    Mixer? Mixer { get; }

    string Clipboard { get; set; }

    /// <summary>Null on a machine without one.</summary>
    Battery? Battery { get; }

    bool KeepsScreenAwake { get; set; }

    /// <summary>The next event waiting, if any.</summary>
    InputEvent? NextInput();

    /// <summary>Starts sending text events. The input method's window goes beside the given box of screen pixels.</summary>
    void BeginTextInput(Vector2 lowerLeft, Vector2 size);

    void EndTextInput();

    /// <summary>Hands an address to the system. Callers go through <see cref="Device.Open"/>, which checks it.</summary>
    bool Launch(Uri address);
}

/// <summary>The charge, from 0 to 1.</summary>
public readonly record struct Battery(float Level, bool IsCharging);
