using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>A flat platform, which stands on its step.</summary>
public sealed class PanelPlatform : Platform
{
    public override void ApplyTile(Rect tile, int step) => Place(tile, step);
}
