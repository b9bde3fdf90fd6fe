namespace Tavren.Engine;

/// <summary>A picture that images show, with its natural size in canvas units.</summary>
public abstract class Sprite(string key, Vector2 size)
{
    public string Key => key;

    public Vector2 Size => size;

    /// <summary>The edges that keep their size when the sprite is stretched.</summary>
    public Edges Border { get; init; }

    /// <summary>How far the picture reaches beyond its size on every side, for a shadow or glow.</summary>
    public float Bleed { get; init; }

    /// <summary>Whether it has nothing in it, and so costs nothing to show.</summary>
    public bool IsBlank { get; init; }

    public Vector2 PaintedSize => Size + new Vector2(Bleed * 2);

    /// <summary>The sprite of a key; an unknown key is an error.</summary>
    public static Sprite At(string key) => SpriteLibrary.Current.Load(key);

    /// <summary>The picture, bleed included, for showing at the given size in pixels. Valid for this frame only.</summary>
    public abstract TextureRegion Region(Atlas atlas, Vector2 pixels);

    public override string ToString() => Key;
}
