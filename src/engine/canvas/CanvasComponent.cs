namespace Tavren.Engine;

/// <summary>A component that works on its object's rectangle.</summary>
public abstract class CanvasComponent : Component
{
    public RectLayout Rect => field ??= Object.GetOrAdd<RectLayout>();
}
