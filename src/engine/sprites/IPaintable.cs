using SkiaSharp;

namespace Tavren.Engine;

/// <summary>A picture that can be rasterised at any size.</summary>
public interface IPaintable
{
    /// <summary>Draws the picture so that it fills a cleared canvas of the given size.</summary>
    void Paint(SKCanvas canvas, Vector2 pixels);
}
