/*
 * Builds a note by summing the layers of its instrument, each made in a buffer of its own. For a
 * layer, AddOscillator adds one oscillator for each pairing of partial and voice, then Shape
 * applies envelope, filter and drive to the summed channels. Both work in short blocks, computing
 * slow-moving values once a block. One seeded random source passes through all the oscillators in
 * turn, so changing the order of layers, partials or voices changes the sound.
 */
using System.Runtime.CompilerServices;

namespace Tavren.Engine.Audio;

/// <summary>Sounds one note of an instrument.</summary>
internal static class NoteRenderer
{
    private const int Block = 32;
    /// <summary>
    /// Seconds that vibrato takes to grow from nothing to its full depth.
    /// </summary>
    private const float VibratoOnset = 0.35f;

    public static StereoBuffer Render(Instrument instrument, float pitch, float held, int seed)
    {
        var note = new StereoBuffer(StereoBuffer.FramesIn(instrument.Duration(held)));
        var random = new Random(seed);
        foreach (var layer in instrument.Layers)
        {
            // A layer starts at its own offset within the note, and whatever would run past the
            // note's end is cut by Add.
            note.Add(Render(layer, pitch, held, random), StereoBuffer.FramesIn(layer.At), layer.Gain);
        }

        return note;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static StereoBuffer Render(Layer layer, float pitch, float held, Random random)
    {
        var buffer = new StereoBuffer(StereoBuffer.FramesIn(layer.Duration(held)));
        var frequency = Pitch.Frequency(pitch + layer.Transpose);
        foreach (var (order, ratio) in layer.Partials.Index())
        {
            for (var voice = 0; voice < layer.Voices; voice++)
            {
                // Spreads voices evenly from -1 to 1: three voices get -1, 0 and 1. A lone voice
                // sits at 0, which also avoids dividing by zero.
                var side = layer.Voices == 1 ? 0 : (2f * voice / (layer.Voices - 1)) - 1;
                // Detune is in hundredths of a semitone, 1200 to the octave, and applies in full
                // to the outermost voices, in opposite directions.
                AddOscillator(buffer, layer, frequency * ratio * MathF.Pow(2, side * layer.Detune / 1200), order, side, random);
            }
        }

        // Noise has no pitch of its own, so the note moves its filter instead.
        var colour = layer.Wave is Wave.Noise or Wave.Crackle ? Pitch.Frequency(pitch) / Pitch.Frequency(Pitch.MiddleC) : 1;
        Shape(buffer.Left, layer, held, colour);
        Shape(buffer.Right, layer, held, colour);
        return buffer;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddOscillator(StereoBuffer buffer, Layer layer, float frequency, int order, float side, Random random)
    {
        var oscillator = new Oscillator(layer, frequency, random);
        // Voices on different sides wobble at slightly different rates, so their vibrato drifts
        // apart instead of moving in step.
        var vibratoRate = layer.VibratoRate * (1 + (0.11f * side));
        // The squares of the two gains add up to 2 / Voices wherever the voice sits, so neither
        // spread nor voice count changes the total power. With two voices, the right one gets
        // about 0.32 on the left and 0.95 on the right.
        var (left, right) = (MathF.Sqrt((1 - (0.8f * side)) / layer.Voices), MathF.Sqrt((1 + (0.8f * side)) / layer.Voices));
        Span<float> scratch = stackalloc float[Block];
        for (var start = 0; start < buffer.Frames; start += Block)
        {
            var time = (float)start / SoundClip.SampleRate;
            var vibrato = layer.Vibrato * float.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * vibratoRate * time);
            var bend = layer.Bend * Fall(time, layer.BendTime);
            // Cycles per sample, with bend and vibrato in semitones: 12 of them double the
            // frequency.
            var step = frequency * MathF.Pow(2, (bend + vibrato) / 12) / SoundClip.SampleRate;
            // Close to half a cycle a sample the wave can no longer be represented, so the block
            // stays silent. The loop goes on because bend or vibrato may bring a later block back
            // below the limit.
            if (step >= 0.45f)
            {
                continue;
            }

            // As in struck metal and wood, each higher partial is weaker and dies sooner.
            var weight = Fall(time * order * 0.6f, layer.Decay) / (1 + (0.6f * order));
            var block = scratch[..int.Min(Block, buffer.Frames - start)];
            oscillator.Fill(block, step, layer.Fm * Fall(time, layer.FmTime));
            for (var i = 0; i < block.Length; i++)
            {
                buffer.Left[start + i] += block[i] * weight * left;
                buffer.Right[start + i] += block[i] * weight * right;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shape(float[] samples, Layer layer, float held, float colour)
    {
        var filter = default(Filter);
        var (kind, drive, filtered) = (layer.Filter, layer.Drive, layer.Cutoff > 0);
        var level = 0f;
        for (var start = 0; start < samples.Length; start += Block)
        {
            var time = (float)(start + Block) / SoundClip.SampleRate;
            // The envelope is read at the block's end and approached in equal steps from the level
            // already reached, so the loudness has no jumps between blocks.
            var rise = (Envelope(layer, time, held) - level) / Block;
            if (filtered)
            {
                // The cutoff moves by equal ratios, not equal steps: from 2000 to 500 it passes
                // 1000 halfway through. Without SweepTo the ratio is 1 and it stays put.
                var sweep = MathF.Pow((layer.SweepTo ?? layer.Cutoff) / layer.Cutoff, float.Min(1, time / layer.SweepTime));
                filter.Tune(layer.Cutoff * sweep * colour, layer.Resonance);
            }

            foreach (ref var sample in samples.AsSpan(start, int.Min(Block, samples.Length - start)))
            {
                level += rise;
                var shaped = level * (filtered ? filter.Pass(kind, sample) : sample);
                // Drive boosts quiet samples by nearly 1 + drive and bends loud ones towards a
                // limit of (1 + drive) / drive. With a drive of 1, an input of 1 gives about 1.41
                // and no input exceeds 2.
                sample = drive > 0 ? shaped * (1 + drive) / MathF.Sqrt(1 + (shaped * shaped * drive * drive)) : shaped;
            }
        }
    }

    private static float Envelope(Layer layer, float time, float held)
    {
        var rising = time / layer.Attack;
        // The attack rises as a square, so halfway through it the level is 0.25. It then falls
        // from 1 to Sustain over the decay time.
        var level = rising < 1 ? rising * rising : float.Lerp(layer.Sustain, 1, Fall(time - layer.Attack, layer.Decay));
        // Only a sustained layer reacts to the note's release; with no sustain the decay alone
        // brings it to zero, however long the note is held.
        var released = layer.Sustain > 0 && time > held ? Fall(time - held, layer.Release) : 1;
        var tremolo = 1 - (layer.Tremolo * (0.5f - (0.5f * MathF.Cos(MathF.Tau * layer.TremoloRate * time))));
        return level * released * tremolo;
    }

    /// <summary>Falls quickly at first, then slowly, from 1 to exactly 0 at <paramref name="span"/>.</summary>
    private static float Fall(float time, float span) => time >= span ? 0 : MathF.Exp(-4 * time / span) * (1 - (time / span));
}
