using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>A platform whose top is its step: the block itself stands one level lower.</summary>
public sealed class BlockPlatform : Platform
{
    public override void ApplyTile(Rect tile, int step) => Place(tile, step - 1);
}
