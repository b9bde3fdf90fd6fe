using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>A floor piece that stands on one tile of the room map.</summary>
public abstract class Platform : Component
{
    /// <summary>Places the piece on the tile at the given height level and stretches it over the tile.</summary>
    public abstract void ApplyTile(Rect tile, int step);

    /// <summary>
    /// The tile's centre on the ground, moved half a unit along +x and -z: the pieces are registered at their corner
    /// of least x and greatest z, so a piece covers its tile exactly.
    /// </summary>
    protected void Place(Rect tile, float height)
    {
        var centre = tile.Center.ToVector3LookDown(height);
        Transform.Position = new(centre.x + 0.5f, centre.y, centre.z - 0.5f);
        Transform.LocalScale = new(tile.width, 1, tile.height);
    }
}
