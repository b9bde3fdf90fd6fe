/*
 * Collects pictures and labels on one drawing surface and writes it out as a PNG. Place and Label
 * draw at once, so what comes later covers what lies beneath it. Whoever creates a sheet disposes
 * it, after Save.
 */
using SkiaSharp;
using Tavren.Engine;

namespace Tavren.Dev.Art;

/// <summary>A page that pictures are laid on, measured from its top left.</summary>
internal sealed class ContactSheet : IDisposable
{
    private readonly SKSurface surface;
    private readonly SKFont font = new(SKTypeface.Default, 15);
    private readonly SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };

    public ContactSheet(int width, int height)
    {
        surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(new SKColor(0x59, 0x63, 0x85));
    }

    public void Place(Picture picture, SKRect area)
    {
        using var bitmap = picture.ToBitmap();
        using var image = SKImage.FromBitmap(bitmap);
        Place(image, area);
    }

    /// <summary>
    /// The picture is stretched to fill the area, so the caller must pass an area of the right
    /// proportions.
    /// </summary>
    public void Place(SKImage image, SKRect area) =>
        surface.Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

    /// <summary>
    /// Text is drawn from its baseline, so the 17 brings the 15 pixel letters below y.
    /// </summary>
    public void Label(string text, float x, float y) => surface.Canvas.DrawText(text, x + 6, y + 17, SKTextAlign.Left, font, ink);

    public void Save(string path)
    {
        // The pixels are the surface's own memory, not a copy, so the surface must outlive the
        // encoding.
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        AtomicFile.Write(path, png!.AsSpan());
    }

    public void Dispose()
    {
        surface.Dispose();
        font.Dispose();
        ink.Dispose();
    }
}
