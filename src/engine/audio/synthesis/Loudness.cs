using System.Runtime.CompilerServices;

namespace Tavren.Engine.Audio;

/// <summary>How loud a signal seems, in decibels below full scale, weighted as the ear is and taken over fifths of a second.</summary>
/// <param name="Average">The level while it sounds, leaving out its pauses.</param>
/// <param name="Loudest">The level of its loudest moment.</param>
public readonly record struct Loudness(float Average, float Loudest)
{
    public const float Silence = -90;

    private const int Block = SoundClip.SampleRate / 20;
    private const int BlocksInWindow = 4;

    public static Loudness Of(SoundClip clip) => Of(clip.ToBuffer());

    public static float ToGain(float decibels) => MathF.Pow(10, decibels / 20);

    internal static Loudness Of(StereoBuffer buffer)
    {
        var blocks = new double[(buffer.Frames / Block) + BlocksInWindow];
        AddEnergy(buffer.Left, blocks);
        AddEnergy(buffer.Right, blocks);
        var windows = Enumerable.Range(0, blocks.Length - BlocksInWindow + 1)
            .Select(first => blocks.Skip(first).Take(BlocksInWindow).Sum() / (Block * BlocksInWindow))
            .ToArray();
        var loudest = windows.Max();
        return new Loudness(ToDecibels(windows.Where(power => power >= loudest / 100).Average()), ToDecibels(loudest));
    }

    private static float ToDecibels(double power) => float.Max(Silence, (float)(10 * double.Log10(power)));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddEnergy(float[] samples, double[] blocks)
    {
        var rumble = new Filter(50, 0.5f);
        var presence = new Filter(1000, 0.5f);
        for (var start = 0; start < samples.Length; start += Block)
        {
            var energy = 0f;
            foreach (var sample in samples.AsSpan(start, int.Min(Block, samples.Length - start)))
            {
                var heard = rumble.Pass(FilterKind.High, sample) + (0.6f * presence.Pass(FilterKind.High, sample));
                energy += heard * heard;
            }

            blocks[start / Block] += energy;
        }
    }
}
