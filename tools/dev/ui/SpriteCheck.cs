/*
 * Parses each shipped sprite and paints it on a small bitmap, where FaultOf looks for borders that
 * are too wide or a picture that stays empty. An AssetException is reported for its own sprite,
 * and the loop goes on to the next.
 */
using System.Numerics;
using SkiaSharp;
using Tavren.Assets;
using Tavren.Dev.Measuring;
using Tavren.Engine;

namespace Tavren.Dev.UI;

/// <summary>Every sprite file is read and drawn: one that has content must show something, and its borders must fit in it.</summary>
internal sealed class SpriteCheck : IContentCheck
{
    private const int Side = 96;

    public string Name => "sprites";

    public void Run(Report report)
    {
        var keys = AssetStore.Shipped.Keys(AssetKinds.Sprite, SpriteLibrary.Extension);
        foreach (var key in keys)
        {
            try
            {
                var svg = AssetStore.Shipped.ReadText(AssetKinds.Sprite, key, SpriteLibrary.Extension);
                if (FaultOf(VectorSprite.Parse(key, svg)) is { } fault)
                {
                    report.Fail($"The sprite \"{key}\" {fault}.");
                }
            }
            catch (AssetException broken)
            {
                report.Fail(broken.Message);
            }
        }

        report.Figure("sprites", keys.Count);
    }

    /// <summary>
    /// Gives the end of a sentence that Run completes, or null for a sound sprite.
    /// </summary>
    private static string? FaultOf(VectorSprite sprite)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        // Sets the pixels to transparent, all zero bytes, so any other byte afterwards was
        // painted.
        canvas.Clear();
        sprite.Paint(canvas, new Vector2(Side));
        // Both axes must leave room: borders totalling 40 by 10 fail on a 40 by 40 sprite, as 40
        // is not less than 40.
        return !Vector2.LessThanAll(sprite.Border.Total, sprite.Size) ? "has borders that leave no middle"
            : !sprite.IsBlank && !bitmap.GetPixelSpan().ContainsAnyExcept((byte)0) ? "draws nothing"
            : null;
    }
}
