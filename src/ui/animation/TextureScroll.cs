using R3;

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

/// <summary>
/// Shows one tile of a renderer's texture: the tile of <see cref="index"/>, from its start until it is destroyed. A tile asked before
/// the start shows at the start, and asking for the tile already shown changes nothing.
/// </summary>
/// <param name="size">A tile, in texture coordinates.</param>
/// <param name="wrap">The tiles in a row or column.</param>
public sealed class TextureScroll(Renderer targetRenderer, Vector2 size, TextureScrollDirection direction, int wrap = 1)
    : Component, ITextureScrollable
{
    public ReactiveProperty<int> index { get; } = new(0);

    public static Vector2 TileOffset(Vector2 size, int index, TextureScrollDirection dir, int wrap) => dir switch
    {
        TextureScrollDirection.Horizontal => size * new Vector2(index % wrap, index / wrap),
        TextureScrollDirection.Vertical => size * new Vector2(index / wrap, index % wrap),
        _ => throw new ArgumentOutOfRangeException(nameof(dir)),
    };

    public void ScrollTo(int index) => this.index.Value = index;

    /// <summary>Puts the tile's offset on the renderer's own material.</summary>
    internal static void Apply(Renderer renderer, Vector2 size, int index, TextureScrollDirection direction, int wrap) =>
        renderer.Material.TextureOffset = TileOffset(size, index, direction, wrap);

    protected override void OnStarted() => index.Subscribe(tile => Apply(targetRenderer, size, tile, direction, wrap)).AddTo(this);

    protected override void OnDestroyed() => index.Dispose();
}

/// <summary>Shows one tile of a mesh's texture, at once every time it is asked, with no index to follow.</summary>
/// <param name="size">A tile, in texture coordinates.</param>
/// <param name="wrap">The tiles in a row or column.</param>
public sealed class MeshTextureScroll(Renderer targetRenderer, Vector2 size, TextureScrollDirection direction, int wrap = 1)
    : ITextureScrollable
{
    /// <summary>The material that the last tile went on.</summary>
    public Material? material { get; private set; }

    public void ScrollTo(int index)
    {
        TextureScroll.Apply(targetRenderer, size, index, direction, wrap);
        material = targetRenderer.Material;
    }
}
