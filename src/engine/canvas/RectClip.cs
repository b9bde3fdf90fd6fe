namespace Tavren.Engine;

/// <summary>Keeps the drawing and the presses of its object's descendants inside its rectangle.</summary>
public sealed class RectClip : CanvasComponent
{
    /// <summary>How much of each corner is cut off the drawing, to fit a frame with clipped corners.</summary>
    public float CornerCut { get; set; }
}
