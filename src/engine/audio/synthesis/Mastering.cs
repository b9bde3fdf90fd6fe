/*
 * Turns a float mix into interleaved 16-bit samples in two stages. LimitedGains first works out
 * one gain for the start of each block, low enough for the peaks on both sides of it, and Finish
 * then slides from each gain to the next while scaling the frames. The mix itself is only read.
 */
using System.Runtime.CompilerServices;

namespace Tavren.Engine.Audio;

/// <summary>Turns a finished mix into a clip: sets its level and eases its peaks under the ceiling.</summary>
internal static class Mastering
{
    private const float Ceiling = 0.85f;
    private const int Block = 64;
    private const float AttackPerBlock = 1.15f;
    private const float ReleasePerBlock = 1.02f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Finish(StereoBuffer mix, float gain)
    {
        var gains = LimitedGains(mix, gain);
        var samples = new short[mix.Frames * 2];
        for (var frame = 0; frame < mix.Frames; frame++)
        {
            var block = frame / Block;
            var next = block + 1 == gains.Length ? 0 : block + 1;
            // Sliding between block gains avoids a step at each boundary. The ceiling keeps the
            // product near 0.85 * 32767 = 27852 at most, so the casts to short below stay in
            // range.
            var scale = short.MaxValue * float.Lerp(gains[block], gains[next], (float)(frame % Block) / Block);
            samples[frame * 2] = (short)(mix.Left[frame] * scale);
            samples[(frame * 2) + 1] = (short)(mix.Right[frame] * scale);
        }

        return new SoundClip(samples);
    }

    /// <summary>The gain at the start of each block. The blocks are taken as a ring, so a loop's gain is smooth at its seam.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] LimitedGains(StereoBuffer mix, float gain)
    {
        var count = (mix.Frames + Block - 1) / Block;
        var gains = new float[count];
        Array.Fill(gains, gain);
        for (var block = 0; block < count; block++)
        {
            // Starting above zero keeps a silent block from dividing by zero: its limit becomes
            // infinite and the requested gain stands.
            var peak = float.Epsilon;
            for (var frame = block * Block; frame < int.Min((block + 1) * Block, mix.Frames); frame++)
            {
                peak = float.MaxNative(peak, float.MaxNative(MathF.Abs(mix.Left[frame]), MathF.Abs(mix.Right[frame])));
            }

            // A block's peak caps the gains at both its ends, so any value between them obeys the
            // cap too. A peak of 1.7 allows at most 0.5. The passes below may only lower gains,
            // which keeps this true.
            gains[block] = float.Min(gains[block], Ceiling / peak);
            gains[(block + 1) % count] = float.Min(gains[(block + 1) % count], Ceiling / peak);
        }

        // After a dip the gain may recover by at most 2% a block. Two laps carry a dip near the
        // end across the seam to the beginning.
        for (var i = 1; i < count * 2; i++)
        {
            gains[i % count] = float.Min(gains[i % count], gains[(i - 1) % count] * ReleasePerBlock);
        }

        // Running backwards makes the gain come down ahead of a peak: before a block at 0.5 it may
        // be at most 0.575.
        for (var i = (count * 2) - 2; i >= 0; i--)
        {
            gains[i % count] = float.Min(gains[i % count], gains[(i + 1) % count] * AttackPerBlock);
        }

        return gains;
    }
}
