namespace Tavren.Engine;

/// <summary>Fades its object and everything under it.</summary>
public sealed class FadeGroup : CanvasComponent
{
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the graphics of the group can be pressed, however faded they are.</summary>
    public bool TakesPointer { get; set; } = true;
}
