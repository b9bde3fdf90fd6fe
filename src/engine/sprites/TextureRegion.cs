namespace Tavren.Engine;

/// <summary>Part of a texture whose colours are multiplied by alpha. The coordinates run from the picture's lower left.</summary>
public readonly record struct TextureRegion(Texture Texture, Box Coordinates)
{
    /// <summary>All of a texture that was drawn into.</summary>
    public TextureRegion(Texture texture)
        : this(texture, Box.Unit)
    {
    }

    /// <summary>The part of this region at the given fractions of it.</summary>
    public TextureRegion Part(Box fractions) => new(Texture, new Box(Coordinates.At(fractions.Min), Coordinates.At(fractions.Max)));
}
