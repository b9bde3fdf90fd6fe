namespace Tavren.Engine;

/// <summary>
/// A component that can let the pointer pass through its object's graphic. It is asked in every frame that the pointer gets to it.
/// </summary>
public interface IPointerFilter
{
    bool AcceptsPointerAt(Vector2 screenPoint);
}
