namespace Tavren.Engine;

/// <summary>A direction of the canvas; its value indexes a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
