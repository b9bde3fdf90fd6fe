namespace Tavren.Dungeons;

/// <summary>
/// A wall piece. Its template faces south and runs one unit along -x from its foot, so that turned to any side it runs
/// along that side's edge in the edge's own direction.
/// </summary>
public sealed class Wall : Component
{
    private static readonly Dictionary<NESW, int> sideToAngle = new()
    {
        [NESW.North] = 180,
        [NESW.East] = -90,
        [NESW.South] = 0,
        [NESW.West] = 90,
    };

    /// <summary>Turns about the vertical axis from the orientation it has, so two calls turn it twice.</summary>
    public void SetSide(NESW side) => Transform.LocalRotation *= Facing(side);

    /// <summary>The turn about the vertical that takes the piece from facing south to facing a side.</summary>
    public static Quaternion Facing(NESW side) => Rotations.FromEuler(new(0, sideToAngle[side], 0));
}
