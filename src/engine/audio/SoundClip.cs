/*
 * Holds stereo samples and converts them to and from WAV bytes, and to floats for a StereoBuffer.
 * Both directions share Header: FromWave rebuilds the header that ToWave would give a file of that
 * length and accepts only an exact match. A 100-frame file cut to 50 frames still declares 400
 * data bytes where 200 are expected, so it gives null.
 */
using System.Runtime.InteropServices;

namespace Tavren.Engine.Audio;

/// <summary>Finished sound: 16-bit samples, left and right in turn.</summary>
public sealed class SoundClip(short[] samples)
{
    public const int SampleRate = 44100;
    /// <summary>
    /// Dividing by 32768 maps the lowest short to exactly -1 and the highest to just under 1.
    /// </summary>
    public const float FullScale = 32768;

    private const int HeaderSize = 44;
    private const int FrameSize = 2 * sizeof(short);

    public ReadOnlySpan<short> Samples => samples;

    public int Frames => samples.Length / 2;

    /// <summary>Reads what <see cref="ToWave"/> wrote; anything else, such as a file cut short, gives null.</summary>
    public static SoundClip? FromWave(ReadOnlySpan<byte> file) =>
        file.Length >= HeaderSize + FrameSize && file.StartsWith(Header((file.Length - HeaderSize) / FrameSize))
            ? new SoundClip(MemoryMarshal.Cast<byte, short>(file[HeaderSize..]).ToArray())
            : null;

    public byte[] ToWave() => [.. Header(Frames), .. MemoryMarshal.AsBytes(Samples)];

    internal StereoBuffer ToBuffer()
    {
        var buffer = new StereoBuffer(Frames);
        for (var frame = 0; frame < Frames; frame++)
        {
            buffer.Left[frame] = samples[frame * 2] / FullScale;
            buffer.Right[frame] = samples[(frame * 2) + 1] / FullScale;
        }

        return buffer;
    }

    private static byte[] Header(int frames)
    {
        // BinaryWriter takes each field's width from its static type, four bytes for int and two
        // for short, so another type here would shift the fields after it.
        const int FormatSize = 16;
        const short Uncompressed = 1;
        const short Channels = 2;
        const short BitsPerSample = 16;

        var header = new byte[HeaderSize];
        using var writer = new BinaryWriter(new MemoryStream(header));
        writer.Write("RIFF"u8);
        writer.Write(HeaderSize - 8 + (frames * FrameSize));
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Uncompressed);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * FrameSize);
        writer.Write((short)FrameSize);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(frames * FrameSize);
        return header;
    }
}
