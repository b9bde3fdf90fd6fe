using SkiaSharp;

namespace Tavren.Engine.Figures;

/// <summary>A portrait as a sprite. The figure is not drawn until the sprite is first shown.</summary>
internal sealed class PortraitSprite(string key, string figure, string framing, Vector2 size) : Sprite(key, size), IPaintable
{
    public static Sprite? Find(string key) => Portraits.Parse(key, Game.Current.Assets) is var (figure, framing)
        && FigureModel.Of(figure) is var model
            ? new PortraitSprite(key, figure, framing, new PortraitShot(model, model.Framings[framing]).Size)
            : null;

    // Beyond its own size there is no more detail to be had, so the GPU enlarges it.
    public override TextureRegion Region(Atlas atlas, Vector2 pixels) => atlas.Get(this, Vector2.Min(pixels, Size));

    public void Paint(SKCanvas canvas, Vector2 pixels)
    {
        // Building the smaller copies takes longer than the drawing itself, and only a picture shrunk to under half needs them.
        var picture = Game.Current.Service<Portraits>().Picture(figure, framing);
        var mipmaps = pixels.X * 2 < picture.Width || pixels.Y * 2 < picture.Height ? SKMipmapMode.Linear : SKMipmapMode.None;
        canvas.DrawImage(picture, SKRect.Create(pixels.X, pixels.Y), new SKSamplingOptions(SKFilterMode.Linear, mipmaps));
    }
}
