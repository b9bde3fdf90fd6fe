/*
 * Keeps pixels in the row order that Gpu.Read gets from GL, and turns them over only when they
 * leave as a bitmap or PNG.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavren.Engine;

/// <summary>Pixels read back from the GPU: premultiplied RGBA, bottom row first, so that they are addressed like the screen.</summary>
public sealed class Picture(int width, int height, uint[] pixels)
{
    public int Width => width;

    public int Height => height;

    public ReadOnlySpan<uint> Pixels => pixels;

    public Color this[int x, int y]
    {
        get
        {
            var pixel = pixels[y * width + x];
            // Red is the lowest byte: 0xff000080 has red 128 and alpha 255. The colour stays
            // premultiplied.
            return Color.FromBytes((byte)pixel, (byte)(pixel >> 8), (byte)(pixel >> 16), (byte)(pixel >> 24));
        }
    }

    /// <summary>
    /// The caller owns the bitmap and disposes it, as SavePng does.
    /// </summary>
    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var rows = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var y = 0; y < height; y++)
        {
            // Skia's first row is the top one: with height 3, y = 0 goes to row 2.
            pixels.AsSpan(y * width, width).CopyTo(rows[((height - 1 - y) * width)..]);
        }

        return bitmap;
    }

    public void SavePng(string path)
    {
        using var bitmap = ToBitmap();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        AtomicFile.Write(path, png.AsSpan());
    }
}
