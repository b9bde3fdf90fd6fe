namespace Tavren.Engine;

/// <summary>
/// A sprite that another system draws, such as a rendered portrait. Its supplier is asked for the picture whenever it is shown, with
/// the size in pixels; it may draw at that moment, and keeps its own cache.
/// </summary>
public sealed class TextureSprite(string key, Vector2 size, Func<Vector2, TextureRegion> supplier) : Sprite(key, size)
{
    public override TextureRegion Region(Atlas atlas, Vector2 pixels) => supplier(pixels);
}
