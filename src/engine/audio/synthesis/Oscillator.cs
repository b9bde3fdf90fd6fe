using System.Runtime.CompilerServices;

namespace Tavren.Engine.Audio;

/// <summary>One source of raw waveform in a layer: a unison voice or a partial.</summary>
internal sealed class Oscillator
{
    private const int TableSize = 1024;

    private static readonly float[] Sine = Table([1]);

    private readonly Wave wave;
    private readonly float[] table;
    private readonly float modulatorRatio;
    private readonly Random random;
    private float phase;
    private float modulatorPhase;
    private int head;
    private float previous;
    private float tuned;

    public Oscillator(Layer layer, float frequency, Random random)
    {
        this.random = random;
        wave = layer.Wave;
        modulatorRatio = layer.FmRatio;
        phase = layer.Voices > 1 ? random.NextSingle() : 0;
        table = wave == Wave.Pluck ? PluckedString(frequency, random) : layer.Harmonics.Count > 0 ? Table(layer.Harmonics) : Sine;
    }

    /// <summary>Fills a block, advancing <paramref name="step"/> cycles a sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> block, float step, float modulation)
    {
        foreach (ref var sample in block)
        {
            sample = wave switch
            {
                Wave.Sine => Read(table, modulation == 0 ? phase : phase + (modulation * Modulator(step))),
                Wave.Saw => Saw(phase, step),
                Wave.Square => Saw(phase, step) - Saw(Fraction(phase + 0.5f), step),
                Wave.Noise => (random.NextSingle() * 2) - 1,
                Wave.Crackle => random.NextSingle() < step ? (random.NextSingle() * 16) - 8 : 0,
                _ => NextOfString(step),
            };
            phase = Fraction(phase + step);
        }
    }

    private static float Fraction(float value) => value - MathF.Floor(value);

    private static float Read(float[] table, float phase)
    {
        var position = Fraction(phase) * TableSize;
        var index = (int)position;
        return float.Lerp(table[index % TableSize], table[(index + 1) % TableSize], position - index);
    }

    /// <summary>A saw whose drop is rounded over one sample each way, which keeps high notes from aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        var after = float.MaxNative(0, 1 - (phase / step));
        var before = float.MaxNative(0, 1 - ((1 - phase) / step));
        return (2 * phase) - 1 + (after * after) - (before * before);
    }

    private static float[] Table(IReadOnlyList<float> harmonics)
    {
        var table = new float[TableSize];
        for (var harmonic = 0; harmonic < harmonics.Count; harmonic++)
        {
            for (var i = 0; i < TableSize; i++)
            {
                table[i] += harmonics[harmonic] * MathF.Sin(MathF.Tau * (harmonic + 1) * i / TableSize);
            }
        }

        return table;
    }

    /// <summary>A string pulled aside a fifth of the way along, with a little noise for the finger.</summary>
    private static float[] PluckedString(float frequency, Random random)
    {
        var shape = new float[int.Max(2, (int)(SoundClip.SampleRate / frequency))];
        for (var i = 0; i < shape.Length; i++)
        {
            var along = (float)i / shape.Length;
            shape[i] = (2 * float.Min(along / 0.2f, (1 - along) / 0.8f)) + (0.6f * random.NextSingle());
        }

        var mean = shape.Average();
        return Array.ConvertAll(shape, height => height - mean);
    }

    private float Modulator(float step)
    {
        modulatorPhase = Fraction(modulatorPhase + (step * modulatorRatio));
        return Read(Sine, modulatorPhase) / MathF.Tau;
    }

    private float NextOfString(float step)
    {
        // Averaging delays the wave by half a sample; an all-pass supplies the rest of the period, or high strings would be out of tune.
        var remainder = float.Clamp((1 / step) + 0.5f - table.Length, 0.1f, 2.5f);
        var next = head + 1 == table.Length ? 0 : head + 1;
        var output = table[head];
        var averaged = (output + table[next]) / 2;
        tuned = previous + ((1 - remainder) / (1 + remainder) * (averaged - tuned));
        previous = averaged;
        table[head] = tuned;
        head = next;
        return output;
    }
}
