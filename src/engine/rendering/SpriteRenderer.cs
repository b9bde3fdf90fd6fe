namespace Tavren.Engine;

/// <summary>A sprite standing in the world, stretched to <see cref="QuadRenderer.Size"/>.</summary>
public sealed class SpriteRenderer : QuadRenderer
{
    private readonly Atlas atlas = Game.Current.Service<Atlas>();

    public Sprite? Sprite { get; set; }

    /// <summary>Pixels for each unit of the sprite's own size.</summary>
    public float Sharpness { get; set; } = 1;

    protected override (Texture? Texture, Vector4 Window)? Picture() =>
        Sprite?.Region(atlas, Sprite.PaintedSize * Sharpness) is var (texture, box)
            ? (texture, new(box.Min, box.Size.X, box.Size.Y))
            : null;
}
