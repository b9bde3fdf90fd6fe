using System.Runtime.CompilerServices;

namespace Tavren.Engine.Audio;

/// <summary>Which side of its cutoff a filter lets through.</summary>
public enum FilterKind
{
    Low,
    Band,
    High,
}

/// <summary>A resonant two-pole filter that stays stable while its cutoff moves.</summary>
internal struct Filter
{
    // Keeps the state out of the subnormal range, where a silent stretch would take many times longer than a loud one.
    private const float Bias = 1e-15f;

    private float damping;
    private float slope;
    private float scale;
    private float bandState;
    private float lowState;

    public Filter(float cutoff, float resonance = 0.707f) => Tune(cutoff, resonance);

    public void Tune(float cutoff, float resonance)
    {
        slope = MathF.Tan(MathF.PI * float.Clamp(cutoff, 10, 18000) / SoundClip.SampleRate);
        damping = 1 / resonance;
        scale = 1 / (1 + (slope * (slope + damping)));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Pass(FilterKind kind, float input)
    {
        var band = scale * (bandState + (slope * (input + Bias - lowState)));
        var low = lowState + (slope * band);
        bandState = (2 * band) - bandState;
        lowState = (2 * low) - lowState;
        return kind switch
        {
            FilterKind.Low => low,
            FilterKind.Band => band * damping,
            _ => input - (damping * band) - low,
        };
    }
}
