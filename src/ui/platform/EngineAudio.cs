/*
 * Adapts the engine's audio manager to the interface that the services use, forwarding volumes,
 * music and effects unchanged.
 */
using Tavren.Engine.Audio;
using Tavren.Services;

namespace Tavren.UI;

/// <summary>The services' sound, played by the engine.</summary>
internal sealed class EngineAudio : IAudio
{
    /// <summary>
    /// The manager is read once, at construction, and the members below all use that instance.
    /// </summary>
    private readonly AudioManager audio = AudioManager.Current;

    public float MusicVolume { get => audio.MusicVolume; set => audio.MusicVolume = value; }

    public float EffectVolume { get => audio.EffectVolume; set => audio.EffectVolume = value; }

    public void PlayMusic(string path) => audio.PlayMusic(path);

    public void PlayEffect(string path, float volume, float delay, Action? onEnd) => audio.PlayEffect(path, volume, delay, onEnd: onEnd);

    public void StopMusic() => audio.StopMusic();
}
