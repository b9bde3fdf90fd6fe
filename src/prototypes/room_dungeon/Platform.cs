using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>Floor that a tap walks the player onto; floor pieces are placed over the room map's tiles.</summary>
public abstract class Platform : Component
{
    /// <summary>Places and scales the piece over a tile, for a step of height.</summary>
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
        Transform.Position = Placement(tile, height).Translation;
        Transform.LocalScale = new(tile.width, 1, tile.height);
    }
}
