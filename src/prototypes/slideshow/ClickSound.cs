using Tavren.Engine.Audio;
using Tavren.Services;

namespace Tavren.Prototypes;

/// <summary>The sound-effect player of a slideshow panel: a click's chime, counted, so that a silent tap can be told apart.</summary>
public sealed class ClickSound(SE se = SE.GameStart) : Component
{
    public int Plays { get; private set; }

    public void Play()
    {
        Plays++;
        AudioManager.Current.PlayEffect(se.ToPath());
    }
}
