namespace Tavren.Engine.Audio;

/// <summary>The figures by which a clip is judged fit to ship.</summary>
/// <param name="Level">The average loudness of music, or the loudest moment of an effect.</param>
/// <param name="Peak">The largest sample, where 1 is full scale.</param>
/// <param name="SeamJump">The step from the last frame to the first, against the largest step near them.</param>
public sealed record SoundReview(bool IsMusic, float Seconds, float Level, float Peak, float SeamJump)
{
    private const float ShortestMusic = 45;
    private const int SeamFrames = 128;

    public static SoundReview Of(SoundClip clip, bool isMusic)
    {
        var loudness = Loudness.Of(clip);
        var peak = 0;
        foreach (int sample in clip.Samples)
        {
            peak = int.Max(peak, int.Abs(sample));
        }

        var seconds = (float)clip.Frames / SoundClip.SampleRate;
        return new SoundReview(isMusic, seconds, isMusic ? loudness.Average : loudness.Loudest, peak / SoundClip.FullScale, JumpOf(clip));
    }

    public IEnumerable<string> Problems()
    {
        var (quietest, loudest) = IsMusic ? (-21.5f, -18.5f) : (-21f, -13f);
        if (Level <= Loudness.Silence)
        {
            yield return "it is silent";
        }
        else if (Level < quietest || Level > loudest)
        {
            yield return $"its level of {Level:F1} dB is outside {quietest} to {loudest}";
        }

        if (Peak > 0.98f)
        {
            yield return "it clips";
        }

        if (IsMusic && SeamJump > 1.5f)
        {
            yield return "it clicks where it loops";
        }

        if (IsMusic && Seconds < ShortestMusic)
        {
            yield return $"it is shorter than {ShortestMusic} seconds";
        }
    }

    private static float JumpOf(SoundClip clip)
    {
        int StepInto(int frame) => Enumerable.Range(0, 2).Max(channel => int.Abs(Sample(frame, channel) - Sample(frame - 1, channel)));
        int Sample(int frame, int channel) => clip.Samples[((frame + clip.Frames) % clip.Frames * 2) + channel];

        var nearby = Enumerable.Range(1, SeamFrames).Max(distance => int.Max(StepInto(distance), StepInto(-distance)));
        return (float)StepInto(0) / int.Max(1, nearby);
    }
}
