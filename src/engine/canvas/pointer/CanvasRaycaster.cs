/*
 * Walks a canvas's tree of rectangles depth first, testing the screen point in local space, and
 * returns the first graphic that accepts it.
 */
namespace Tavren.Engine;

/// <summary>
/// Finds the graphic of its canvas that lies under the pointer. While it is disabled, the pointer passes through the canvas.
/// </summary>
public sealed class CanvasRaycaster : Component
{
    internal static Graphic? Cast(RectLayout rect, in Matrix4x4 worldToPixels, Vector2 screenPoint)
    {
        var node = rect.Node;
        // Returning here rules out the whole subtree; a scale of 0, for instance, leaves no
        // inverse.
        if (node.Group is { TakesPointer: false } || !Matrix3x2.Invert(rect.LocalToPixels(worldToPixels), out var pixelsToLocal))
        {
            return null;
        }

        var point = Vector2.Transform(screenPoint, pixelsToLocal);
        if (node.Clip is null || rect.Placed.Contains(point))
        {
            // Later siblings win over earlier ones, and children over this rectangle's own
            // graphics.
            for (var index = node.Children.Count - 1; index >= 0; index--)
            {
                if (Cast(node.Children[index], worldToPixels, screenPoint) is { } hit)
                {
                    return hit;
                }
            }
        }

        foreach (var graphic in node.Graphics)
        {
            // Without a filter the last comparison is null != false, which is true, so the graphic
            // is taken.
            if (graphic is { IsRunning: true, TakesPointer: true }
                && graphic.Covers(point)
                && rect.Object.Get<IPointerFilter>()?.AcceptsPointerAt(screenPoint) != false)
            {
                return graphic;
            }
        }

        return null;
    }
}
