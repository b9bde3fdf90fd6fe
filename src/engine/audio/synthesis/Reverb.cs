using System.Runtime.CompilerServices;

namespace Tavren.Engine.Audio;

/// <summary>A hall made of eight delay lines that feed one another.</summary>
internal static class Reverb
{
    private const float Brightness = 0.6f;
    private const float Diffusion = 0.6f;

    // Primes, so that no two echoes keep falling together.
    private static readonly int[] LineLengths = [1021, 1259, 1511, 1783, 2069, 2381, 2713, 3089];

    /// <summary>Adds the reverberation of <paramref name="send"/>, which it uses up, dying away over the given time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(StereoBuffer send, StereoBuffer mix, float seconds)
    {
        Diffuse(send.Left, [149, 379, 587]);
        Diffuse(send.Right, [173, 347, 641]);
        var lines = Array.ConvertAll(LineLengths, length => new float[length]);
        var feedback = Array.ConvertAll(LineLengths, length => Loudness.ToGain(-60f * length / (seconds * SoundClip.SampleRate)));
        Span<int> heads = stackalloc int[lines.Length];
        Span<float> taps = stackalloc float[lines.Length];
        for (var frame = 0; frame < mix.Frames; frame++)
        {
            var sum = 0f;
            for (var i = 0; i < lines.Length; i++)
            {
                taps[i] += Brightness * (lines[i][heads[i]] - taps[i]);
                sum += taps[i];
            }

            mix.Left[frame] += 0.45f * (taps[0] - taps[3] + taps[5] - taps[6]);
            mix.Right[frame] += 0.45f * (taps[1] - taps[2] + taps[4] - taps[7]);
            var reflected = sum * 2 / lines.Length;
            for (var i = 0; i < lines.Length; i++)
            {
                var input = (i & 1) == 0 ? send.Left[frame] : send.Right[frame];
                lines[i][heads[i]] = ((taps[i] - reflected) * feedback[i]) + input;
                heads[i] = heads[i] + 1 == lines[i].Length ? 0 : heads[i] + 1;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Diffuse(float[] samples, ReadOnlySpan<int> delays)
    {
        var mud = new Filter(180);
        foreach (ref var sample in samples.AsSpan())
        {
            // The offset keeps the delay lines out of the slow subnormal range while nothing sounds.
            sample = mud.Pass(FilterKind.High, sample) + 1e-12f;
        }

        foreach (var delay in delays)
        {
            var line = new float[delay];
            var head = 0;
            foreach (ref var sample in samples.AsSpan())
            {
                var stored = sample + (Diffusion * line[head]);
                sample = line[head] - (Diffusion * stored);
                line[head] = stored;
                head = head + 1 == delay ? 0 : head + 1;
            }
        }
    }
}
