using Tavren.Engine.Audio;
using Tavren.Services;

namespace Tavren.UI;

/// <summary>Plays an effect when its object starts.</summary>
public sealed class SEPlayer(SE se, float volume = 1, float delay = 0) : Component
{
    protected override void OnStarted() => AudioManager.Current.PlayEffect(se.ToPath(), volume, delay);
}
