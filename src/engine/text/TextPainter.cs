/*
 * Paints a laid-out block into a picture of a given pixel size. Shape turns each line into a blob
 * of positioned glyphs and a baseline in pixels, and Paint draws those blobs in up to three
 * passes, each over the last. One paint object serves all the passes, so each must undo or replace
 * the settings left by the one before. The fill pass always runs and disposes of the blobs, so it
 * has to come last.
 */
using System.Text;
using SkiaSharp;

namespace Tavren.Engine;

/// <summary>Draws a text block: shadow, outline, then fill.</summary>
internal static class TextPainter
{
    // Japanese characters fill a square that reaches 0.88 of the size above the baseline, whatever a face's line metrics claim.
    private const float BaselineBelowCentre = 0.38f;
    /// <summary>
    /// Y grows downward, so a negative skew leans the tops to the right: a point 10 above the
    /// baseline moves by 2.
    /// </summary>
    private const float ItalicSkew = -0.2f;

    public static void Paint(TextBlock block, SKCanvas canvas, Vector2 pixels)
    {
        var style = block.Style;
        var scale = pixels / block.PaintedSize;
        var size = style.Size * scale.Y;
        // The list keeps each line shaped once for all passes. A line without glyphs, such as an
        // empty one, builds no blob and is dropped, but its index still holds its place.
        var lines = block.Lines.Select((line, index) => Shape(block, line, index, scale)).Where(line => line.Blob is not null).ToList();

        // A stroke is centred on the glyph's edge, hence the doubling: at width 0.1 and size 30 it
        // is 6 wide, with 3 showing outside.
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = style.OutlineWidth * size * 2 };
        paint.Style = style.OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (style.ShadowDrop > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.ShadowDrop * size * 0.5f);
            (paint.MaskFilter, paint.ColorF) = (blur, ToSkia(style.ShadowColor));
            lines.ForEach(line => canvas.DrawText(line.Blob, 0, line.Baseline + (style.ShadowDrop * size), paint));
            // Cleared before the blur is disposed of, and so that the outline stays sharp.
            paint.MaskFilter = null;
        }

        if (style.OutlineWidth > 0)
        {
            paint.ColorF = ToSkia(style.OutlineColor);
            lines.ForEach(line => canvas.DrawText(line.Blob, 0, line.Baseline, paint));
        }

        (paint.Style, paint.Color) = (SKPaintStyle.Fill, SKColors.White);
        foreach (var (blob, baseline) in lines)
        {
            using var fill = SKShader.CreateLinearGradient(
                new SKPoint(0, baseline - (size * 0.62f)),
                new SKPoint(0, baseline),
                [(SKColor)ToSkia(style.FillTop), (SKColor)ToSkia(style.FillBottom)],
                SKShaderTileMode.Clamp);
            paint.Shader = fill;
            canvas.DrawText(blob, 0, baseline, paint);
            blob!.Dispose();
        }
    }

    private static (SKTextBlob? Blob, float Baseline) Shape(TextBlock block, TextLine line, int index, Vector2 scale)
    {
        var style = block.Style;
        using var builder = new SKTextBlobBuilder();
        using var font = new SKFont
        {
            Size = style.Size * scale.Y,
            SkewX = style.Italic ? ItalicSkew : 0,
            Subpixel = true,
            Hinting = SKFontHinting.Slight,
            Edging = SKFontEdging.Antialias,
        };
        // Each advance includes a full letter spacing, so starting half of one in leaves equal
        // halves at both ends.
        var x = block.Margin + ((block.Size.X - line.Width) * block.Align.Lead()) + (style.LetterSpacing * style.Size / 2);
        foreach (var rune in block.Text.AsSpan(line.Start, line.Length).EnumerateRunes())
        {
            if (!Rune.IsControl(rune))
            {
                var glyph = Fonts.GlyphOf(rune, style.Weight);
                font.Typeface = glyph.Face;
                builder.AddHorizontalRun([glyph.Id], font, [x * scale.X], 0);
                x += TextBlock.AdvanceOf(rune, style);
            }
        }

        // At size 30 and line height 1.36, the first baseline lies (0.68 + 0.38) × 30 = 31.8 below
        // the margin, before scaling and rounding to a whole pixel.
        var baseline = block.Margin + ((((index + 0.5f) * style.LineHeight) + BaselineBelowCentre) * style.Size);
        return (builder.Build(), MathF.Round(baseline * scale.Y));
    }

    private static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B, color.A);
}
