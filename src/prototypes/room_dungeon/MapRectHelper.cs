using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>The rectangle rules of the room map, which differ from the inclusive ones of the core library.</summary>
public static class MapRectHelper
{
    /// <summary>Whether the open interiors meet, so rectangles that only touch along an edge or a corner do not overlap.</summary>
    public static bool Overlaps(this Rect a, Rect b) => a.XMax > b.XMin && a.XMin < b.XMax && a.YMax > b.YMin && a.YMin < b.YMax;

    /// <summary>Whether the point lies inside, the minimum edges included and the maximum ones not.</summary>
    public static bool ContainsHalfOpen(this Rect rect, Vec2 p) => rect.XMin <= p.x && p.x < rect.XMax && rect.YMin <= p.y && p.y < rect.YMax;
}
