using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>A platform whose top is its step: the block itself stands one level lower.</summary>
public sealed class BlockPlatform : Platform
{
    /// <summary>The height of the foot of a block whose top is a step.</summary>
    public static float FootAt(int step) => step - 1;

    public override void ApplyTile(Rect tile, int step) => Place(tile, FootAt(step));
}
