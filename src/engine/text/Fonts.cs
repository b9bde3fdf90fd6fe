/*
 * Resolves a character and a weight to a typeface, a glyph id and an advance, and remembers the
 * answer. GlyphOf looks in Glyphs; on a miss, Measure takes the weight's main face from Faces,
 * which Choose fills from Candidates, and looks for another face only if that one lacks the
 * character. Both caches may be used from several threads at once; two that miss together may both
 * do the work, but one result is kept.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Tavren.Engine;

/// <summary>The system's typefaces: a Japanese face for all text, and whichever other face has a character that it lacks.</summary>
public static class Fonts
{
    private const int Probe = 'あ';
    private const float MeasuringSize = 256;

    private static readonly string[] PreferredFamilies = ["M PLUS 2", "Hiragino Sans", "Yu Gothic UI", "Meiryo", "Noto Sans CJK JP"];
    private static readonly ConcurrentDictionary<FontWeight, SKTypeface> Faces = new();
    private static readonly ConcurrentDictionary<(FontWeight, Rune), Glyph> Glyphs = new();

    /// <summary>Fails with a message for the player when the system has no Japanese font.</summary>
    public static void Require() => Face(FontWeight.Bold);

    internal static Glyph GlyphOf(Rune rune, FontWeight weight) => Glyphs.GetOrAdd((weight, rune), key => Measure(key.Item2, key.Item1));

    /// <summary>
    /// A candidate must have a glyph for the probe, as a match may be null or a face without
    /// Japanese. Candidates is lazy, so the search ends at the first hit.
    /// </summary>
    internal static SKTypeface Choose(IEnumerable<SKTypeface?> candidates) =>
        candidates.FirstOrDefault(face => face is not null && GlyphId(face, Probe) != 0)
        ?? throw new StartupException(
            "No Japanese font is installed. Install \"M PLUS 2\" (on Debian: apt-get install fonts-mplus) or another Japanese font.");

    private static SKTypeface Face(FontWeight weight) => Faces.GetOrAdd(weight, key => Choose(Candidates(key)));

    private static IEnumerable<SKTypeface?> Candidates(FontWeight weight)
    {
        foreach (var family in PreferredFamilies)
        {
            yield return SKFontManager.Default.MatchFamily(family, StyleOf(weight));
        }

        yield return FaceWith(Probe, weight);
    }

    private static Glyph Measure(Rune rune, FontWeight weight)
    {
        var face = Face(weight);
        if (GlyphId(face, rune.Value) == 0)
        {
            // If no other face is found, the main face stays and its glyph 0, the
            // missing-character mark, is measured and drawn.
            face = FaceWith(rune.Value, weight) ?? face;
        }

        // Unhinted linear metrics grow in proportion to size, so one measurement serves every
        // size: 128 at 256 is stored as 0.5, which gives 15 at size 30.
        using var font = new SKFont(face, MeasuringSize) { LinearMetrics = true, Hinting = SKFontHinting.None };
        var id = font.GetGlyph(rune.Value);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static ushort GlyphId(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.GetGlyph(codePoint);
    }

    private static SKTypeface? FaceWith(int codePoint, FontWeight weight) =>
        SKFontManager.Default.MatchCharacter("", StyleOf(weight), ["ja"], codePoint);

    private static SKFontStyle StyleOf(FontWeight weight) => new((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
}

/// <summary>One character of a typeface, with its advance as a fraction of the font size.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
