using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>A thin platform whose foot is its step.</summary>
public sealed class PanelPlatform : Platform
{
    public override void ApplyTile(Rect tile, int step) => Place(tile, step);
}
