/*
 * Wraps an SVG picture so that it can be painted on a canvas one unit across, and turns such a
 * canvas into a texture. Parse makes the drawing, Paint puts it or one of its tiles on the canvas,
 * and Rasterise supplies the canvas and uploads the result.
 */
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>A parsed SVG that is painted onto a figure, whole or one tile at a time.</summary>
internal sealed class Drawing(SKSvg svg) : IDisposable
{
    public static Drawing Parse(string text, AssetPlace place)
    {
        try
        {
            return new(SKSvg.CreateFromSvg(text));
        }
        catch (XmlException error)
        {
            throw new AssetException(place, $"an SVG is broken: {error.Message}", error);
        }
    }

    /// <summary>A square texture of whatever is painted on a canvas one unit across.</summary>
    public static Texture Rasterise(int pixels, bool repeats, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(pixels);
        paint(canvas);
        var texture = new Texture(pixels, pixels) { Repeats = repeats };
        // The pixels must be uploaded before the mipmaps, which are made from them.
        texture.Upload(bitmap.GetPixelSpan());
        texture.BuildMipmaps();
        return texture;
    }

    public void Paint(SKCanvas canvas, int tile = 0, int columns = 1, int rows = 1)
    {
        if (svg.Picture is { } picture)
        {
            // Undoes the move and scale on leaving, so drawings painted one after another share
            // the same unit square.
            using var restore = new SKAutoCanvasRestore(canvas);
            // Tile 5 of 4 columns and 2 rows is column 1, row 1: the sheet is stretched to 4 by 2
            // units and shifted by (-1, -1), which brings that tile onto the unit square.
            canvas.Translate(-(tile % columns), -(tile / columns));
            canvas.Scale(columns / picture.CullRect.Width, rows / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
    }

    public void Dispose() => svg.Dispose();
}
