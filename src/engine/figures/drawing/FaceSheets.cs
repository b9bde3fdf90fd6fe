/*
 * Loads a face's sheets once, recoloured by the palette, and paints one pair of eyes and one mouth
 * from them for each expression. It owns the parsed drawings and must be disposed.
 */
using SkiaSharp;
using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>A figure's sheets of eyes and mouths in its own colours, from which any expression is painted.</summary>
internal sealed class FaceSheets(FaceDefinition face, Palette palette, AssetStore assets) : IDisposable
{
    /// <summary>
    /// The value of an Eyes or Mouth is its tile number, counted along the rows, so the enums and
    /// the sheets must keep the same order.
    /// </summary>
    private const int Columns = 4;
    private const int Rows = 2;

    private readonly Drawing eyeSheet = Read(face.Eyes, face.Place, palette, assets);
    private readonly Drawing mouthSheet = Read(face.Mouths, face.Place, palette, assets);
    private readonly Drawing? marks = face.Marks is { } key ? Read(key, face.Place, palette, assets) : null;

    public void Paint(SKCanvas canvas, Eyes eyes, Mouth mouth)
    {
        // Marks are painted whole and first, so eyes and mouth lie over them.
        marks?.Paint(canvas);
        eyeSheet.Paint(canvas, (int)eyes, Columns, Rows);
        mouthSheet.Paint(canvas, (int)mouth, Columns, Rows);
    }

    public void Dispose()
    {
        eyeSheet.Dispose();
        mouthSheet.Dispose();
        marks?.Dispose();
    }

    private static Drawing Read(string key, AssetPlace place, Palette palette, AssetStore assets)
    {
        // A fault inside the SVG is reported at this file, a missing file at the face that asked
        // for it.
        var file = new AssetPlace($"{FaceDefinition.Folder}/{key}.svg", 0);
        return assets.Exists(FaceDefinition.Folder, key, ".svg")
            ? Drawing.Parse(palette.Paint(assets.ReadText(FaceDefinition.Folder, key, ".svg"), file), file)
            : throw new AssetException(place, $"there is no \"{key}\" in {FaceDefinition.Folder}");
    }
}
