using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Tavren.Assets;

namespace Tavren.Engine;

/// <summary>
/// A sprite drawn from SVG. The root's <c>viewBox</c> gives its size; <c>data-slice</c> its borders (one number, horizontal and
/// vertical, or left, top, right and bottom); <c>data-bleed</c> how much of the view box lies outside the sprite's rectangle;
/// <c>data-soft="true"</c> that it has no fine detail, and is rasterised only once, at its own size, however large it is shown.
/// </summary>
public sealed class VectorSprite : Sprite, IPaintable
{
    private readonly Lazy<SKSvg> drawing;

    private VectorSprite(string key, Vector2 size, string svg)
        : base(key, size) => drawing = new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(svg));

    private bool IsSoft { get; init; }

    public static VectorSprite Parse(string key, string svg)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(svg));
            reader.MoveToContent();
            var bleed = Numbers(reader, "data-bleed").SingleOrDefault();
            var size = Numbers(reader, "viewBox") is [_, _, > 0 and var width, > 0 and var height]
                ? new Vector2(width, height) - new Vector2(bleed * 2)
                : throw new FormatException("the root needs a viewBox");
            Edges border = Numbers(reader, "data-slice") switch
            {
                [] => 0,
                [var all] => all,
                [var horizontal, var vertical] => new Edges(horizontal, vertical),
                [var left, var top, var right, var bottom] => new Edges(left, top, right, bottom),
                _ => throw new FormatException("data-slice takes one, two or four numbers"),
            };

            var isSoft = reader.GetAttribute("data-soft") == "true";

            // The drawing itself is read when first shown; a broken file should fail here, where its name is known.
            var isBlank = string.IsNullOrWhiteSpace(reader.ReadInnerXml());
            return new VectorSprite(key, size, svg) { Border = border, Bleed = bleed, IsBlank = isBlank, IsSoft = isSoft };
        }
        catch (Exception error) when (error is XmlException or FormatException or InvalidOperationException)
        {
            throw new AssetException(
                new AssetPlace($"{AssetKinds.Sprite}/{key}.svg", (error as XmlException)?.LineNumber ?? 0), error.Message, error);
        }
    }

    public override TextureRegion Region(Atlas atlas, Vector2 pixels) => atlas.Get(this, IsSoft ? PaintedSize : pixels);

    public void Paint(SKCanvas canvas, Vector2 pixels)
    {
        if (drawing.Value.Picture is { } picture)
        {
            canvas.Scale(pixels.X / picture.CullRect.Width, pixels.Y / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
    }

    private static float[] Numbers(XmlReader reader, string attribute) =>
        [.. (reader.GetAttribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(XmlConvert.ToSingle)];
}
