namespace Tavren.UI;

/// <summary>Turns a particle system's start colour to another hue, in degrees.</summary>
public sealed class EffectHueColor(ParticleSystem particle, int hue) : Component
{
    protected override void OnCreated()
    {
        var (_, saturation, value) = particle.StartColor.ToHsv();
        particle.StartColor = Color.FromHsv(hue / 360f, saturation, value, particle.StartColor.A);
    }
}
