/*
 * Holds a fixed number of frames in two equally long arrays, which callers also read and write
 * directly. Add mixes one buffer into another, Wrapped folds a long one into a loop, and both rely
 * on AddScaled for the sums. Times in seconds become positions through FramesIn.
 */
using System.Runtime.CompilerServices;

namespace Tavren.Engine.Audio;

/// <summary>Two channels of samples that the synthesiser adds into.</summary>
internal sealed class StereoBuffer(int frames)
{
    public float[] Left { get; } = new float[frames];

    public float[] Right { get; } = new float[frames];

    public int Frames => Left.Length;

    public static int FramesIn(double seconds) => (int)double.Round(seconds * SoundClip.SampleRate);

    /// <summary>Adds what fits of another buffer, placed between left (-1) and right (1).</summary>
    public void Add(StereoBuffer source, int at, float gain, float pan = 0)
    {
        // A source starting at or past the end leaves nothing to add. The start must not be
        // negative, since it is used to slice the target.
        var frames = int.Min(source.Frames, Frames - at);
        if (frames > 0)
        {
            // Square roots keep the summed power of the two gains the same at any pan; at 0 both
            // channels get the plain gain.
            AddScaled(source.Left.AsSpan(0, frames), Left.AsSpan(at), gain * MathF.Sqrt(1 - pan));
            AddScaled(source.Right.AsSpan(0, frames), Right.AsSpan(at), gain * MathF.Sqrt(1 + pan));
        }
    }

    /// <summary>Lays whatever rings past the given length over the beginning, so that the end runs into the start.</summary>
    public StereoBuffer Wrapped(int length)
    {
        var loop = new StereoBuffer(length);
        // With a length of 100, 250 frames are laid down as 100, 100 and 50, all from frame 0. The
        // length must be above zero or the loop would not advance.
        for (var at = 0; at < Frames; at += length)
        {
            var count = int.Min(length, Frames - at);
            AddScaled(Left.AsSpan(at, count), loop.Left, 1);
            AddScaled(Right.AsSpan(at, count), loop.Right, 1);
        }

        return loop;
    }

    public void FadeOut(int length)
    {
        // Counts back from the end, so the last frame becomes exactly 0 and earlier ones keep
        // more.
        for (var i = 0; i < int.Min(length, Frames); i++)
        {
            Left[Frames - 1 - i] *= (float)i / length;
            Right[Frames - 1 - i] *= (float)i / length;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddScaled(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        var i = 0;
        // Adds whole vectors first and leaves the remainder to the loop below. The target must be
        // at least as long as the source.
        for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            (new Vector<float>(target[i..]) + (new Vector<float>(source[i..]) * gain)).CopyTo(target[i..]);
        }

        for (; i < source.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }
}
