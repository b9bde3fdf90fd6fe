namespace Tavren.Engine.Audio;

/// <summary>How one sound is played.</summary>
/// <param name="Delay">Real seconds before it starts.</param>
/// <param name="Pitch">Its speed: 2 is an octave up and half as long.</param>
internal readonly record struct PlaySettings(bool IsMusic, float Volume = 1, float Delay = 0, float Pitch = 1, bool Loop = false);

/// <summary>A clip on its way through the mixer. It waits, silent, while the clip is still being made.</summary>
internal sealed class Voice(Task<SoundClip> clip, PlaySettings settings, float fadeIn)
{
    private int framesToWait = StereoBuffer.FramesIn(settings.Delay);
    private double position;
    private float fade = fadeIn > 0 ? 0 : 1;
    private float fadeStep = fadeIn > 0 ? 1 / (fadeIn * SoundClip.SampleRate) : 0;

    public bool IsMusic => settings.IsMusic;

    public void FadeOut(float seconds) => fadeStep = float.Min(fadeStep, -1 / (seconds * SoundClip.SampleRate));

    /// <summary>Adds its next frames at a volume that glides between the two given, and says whether it has more.</summary>
    public bool AddTo(Span<float> output, float fromVolume, float toVolume)
    {
        var frames = output.Length / 2;
        var first = int.Min(framesToWait, frames);
        framesToWait -= first;
        if (fadeStep < 0 && position == 0)
        {
            return false;
        }

        if (!clip.IsCompletedSuccessfully)
        {
            return !clip.IsCompleted;
        }

        var samples = clip.Result.Samples;
        var length = samples.Length / 2;
        for (var frame = first; frame < frames; frame++)
        {
            fade = float.Min(1, fade + fadeStep);
            if (fade <= 0 || (position >= length && !settings.Loop))
            {
                return false;
            }

            position = position < length ? position : position % length;
            var index = (int)position;
            var next = index + 1 < length ? index + 1 : settings.Loop ? 0 : index;
            var between = (float)(position - index);
            var gain = fade * settings.Volume * float.Lerp(fromVolume, toVolume, (float)frame / frames) / SoundClip.FullScale;
            output[frame * 2] += gain * float.Lerp(samples[index * 2], samples[next * 2], between);
            output[(frame * 2) + 1] += gain * float.Lerp(samples[(index * 2) + 1], samples[(next * 2) + 1], between);
            position += settings.Pitch;
        }

        return true;
    }
}
