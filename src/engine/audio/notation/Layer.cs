using Tavren.Assets;

namespace Tavren.Engine.Audio;

/// <summary>The raw material of a layer.</summary>
public enum Wave
{
    Sine,
    Saw,
    Square,
    Pluck,
    Noise,

    /// <summary>Random ticks, as many a second as the note has cycles.</summary>
    Crackle,
}

/// <summary>One strand of an instrument: a wave, bent, filtered and shaped. Times are in seconds and intervals in semitones.</summary>
public sealed record Layer : ISelfChecking
{
    public Wave Wave { get; init; }

    public float Gain { get; init; } = 1;

    public float Transpose { get; init; }

    /// <summary>How long after the start of the note the layer enters.</summary>
    public float At { get; init; }

    /// <summary>The strengths of a sine wave's fundamental and overtones.</summary>
    public IReadOnlyList<float> Harmonics { get; init; } = [];

    /// <summary>The frequency ratios that ring in a struck body.</summary>
    public IReadOnlyList<float> Partials { get; init; } = [1];

    /// <summary>Players in unison, spread from left to right.</summary>
    public int Voices { get; init; } = 1;

    /// <summary>How many cents the outermost voices are off.</summary>
    public float Detune { get; init; } = 8;

    public float Attack { get; init; } = 0.002f;

    public float Decay { get; init; } = 0.3f;

    /// <summary>The level held until the note ends; at 0 the layer rings out whatever the note's length.</summary>
    public float Sustain { get; init; }

    public float Release { get; init; } = 0.2f;

    /// <summary>How far from the note the pitch starts; it arrives after <see cref="BendTime"/>.</summary>
    public float Bend { get; init; }

    public float BendTime { get; init; } = 0.1f;

    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5.4f;

    public float Tremolo { get; init; }

    public float TremoloRate { get; init; } = 12;

    /// <summary>The depth of a sine wave's frequency modulation, which dies away over <see cref="FmTime"/>.</summary>
    public float Fm { get; init; }

    public float FmRatio { get; init; } = 1;

    public float FmTime { get; init; } = 1;

    public FilterKind Filter { get; init; }

    /// <summary>In hertz; 0 leaves the layer unfiltered.</summary>
    public float Cutoff { get; init; }

    /// <summary>Where the cutoff has moved to after <see cref="SweepTime"/>.</summary>
    public float? SweepTo { get; init; }

    public float SweepTime { get; init; } = 0.2f;

    public float Resonance { get; init; } = 0.8f;

    public float Drive { get; init; }

    public IEnumerable<string> Problems()
    {
        if (new[] { Attack, Decay, Release, BendTime, FmTime, SweepTime }.Min() <= 0 || At < 0)
        {
            yield return "attack, decay, release, bendTime, fmTime and sweepTime must be above 0, and at not below";
        }

        if (Voices < 1 || Resonance <= 0 || SweepTo <= 0 || Partials.Any(ratio => ratio <= 0))
        {
            yield return "voices, resonance, sweepTo and partials must be above 0";
        }
    }

    internal float Duration(float held) => Sustain > 0 ? held + Release : Attack + Decay;
}
