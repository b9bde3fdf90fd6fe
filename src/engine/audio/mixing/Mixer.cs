namespace Tavren.Engine.Audio;

/// <summary>Sums the sounding voices. The main thread starts and stops them while the device's thread draws samples.</summary>
public sealed class Mixer
{
    private const float Ceiling = 0.97f;
    private const float RecoveryPerFrame = 4f / SoundClip.SampleRate;

    // Too short to hear as a fade, and long enough that stopping does not click.
    private const float ShortestFade = 0.005f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private (float Music, float Effects) wanted = (1, 1);
    private (float Music, float Effects) reached = (1, 1);
    private float limit = 1;

    /// <summary>Fills <paramref name="output"/> with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                var (from, to) = voices[i].IsMusic ? (reached.Music, wanted.Music) : (reached.Effects, wanted.Effects);
                if (!voices[i].AddTo(output, from, to))
                {
                    voices.RemoveAt(i);
                }
            }

            reached = wanted;
        }

        Limit(output);
    }

    internal void SetVolumes(float music, float effects)
    {
        lock (gate)
        {
            wanted = (music, effects);
            reached = voices.Count == 0 ? wanted : reached;
        }
    }

    internal void Start(Voice voice)
    {
        lock (gate)
        {
            voices.Add(voice);
        }
    }

    internal void Stop(bool music, float fade)
    {
        lock (gate)
        {
            foreach (var voice in voices.Where(voice => voice.IsMusic == music))
            {
                voice.FadeOut(float.Max(fade, ShortestFade));
            }
        }
    }

    /// <summary>Ducks the whole mix while many effects pile up, in place of clipping it.</summary>
    private void Limit(Span<float> output)
    {
        for (var i = 0; i < output.Length; i += 2)
        {
            var peak = float.Max(MathF.Abs(output[i]), MathF.Abs(output[i + 1]));
            limit = float.Min(limit + RecoveryPerFrame, Ceiling / float.Max(peak, Ceiling));
            output[i] *= limit;
            output[i + 1] *= limit;
        }
    }
}
