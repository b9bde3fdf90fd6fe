/*
 * Hands a path, volume and delay to the audio manager on start; an SE value is turned into its
 * path first.
 */
using Tavren.Engine.Audio;
using Tavren.Services;

namespace Tavren.UI;

/// <summary>Plays an effect when its object starts.</summary>
public sealed class SEPlayer(string path, float volume = 1, float delay = 0) : Component
{
    public SEPlayer(SE se, float volume = 1, float delay = 0)
        : this(se.ToPath(), volume, delay)
    {
    }

    protected override void OnStarted() => AudioManager.Current.PlayEffect(path, volume, delay);
}
