namespace Tavren.UI;

/// <summary>The way in which a sheet's tiles are counted.</summary>
public enum TextureScrollDirection
{
    Horizontal,
    Vertical,
}

/// <summary>Something that shows one tile of a sheet.</summary>
public interface ITextureScrollable
{
    void ScrollTo(int index);
}

/// <summary>Shows one tile of a renderer's texture.</summary>
/// <param name="size">A tile, in texture coordinates.</param>
/// <param name="wrap">The tiles in a row or column.</param>
public sealed class TextureScroll(Renderer targetRenderer, Vector2 size, TextureScrollDirection direction, int wrap = 1)
    : Component, ITextureScrollable
{
    public static Vector2 TileOffset(Vector2 size, int index, TextureScrollDirection dir, int wrap) => dir switch
    {
        TextureScrollDirection.Horizontal => size * new Vector2(index % wrap, index / wrap),
        TextureScrollDirection.Vertical => size * new Vector2(index / wrap, index % wrap),
        _ => throw new ArgumentOutOfRangeException(nameof(dir)),
    };

    public void ScrollTo(int index) => targetRenderer.Material.TextureOffset = TileOffset(size, index, direction, wrap);
}
