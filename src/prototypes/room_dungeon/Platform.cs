using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>A floor piece that stands on one tile of the room map.</summary>
public abstract class Platform : Component
{
    /// <summary>Places the piece on the tile at the given height level and stretches it over the tile.</summary>
    public abstract void ApplyTile(Rect tile, int step);

    /// <summary>
    /// The scale and place of a piece whose foot is at a height over a tile: the tile's centre on the ground, moved half a
    /// unit along +x and -z, since the pieces are registered at their corner of least x and greatest z, so that a piece
    /// covers its tile exactly.
    /// </summary>
    public static Matrix4x4 Placement(Rect tile, float height)
    {
        var centre = tile.Center.ToVector3LookDown(height);
        return Matrix4x4.CreateScale(tile.width, 1, tile.height) * Matrix4x4.CreateTranslation(centre.x + 0.5f, centre.y, centre.z - 0.5f);
    }

    protected void Place(Rect tile, float height)
    {
        var placement = Placement(tile, height);
        Transform.Position = placement.Translation;
        Transform.LocalScale = new(tile.width, 1, tile.height);
    }
}
