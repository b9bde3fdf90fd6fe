namespace Tavren.Engine;

/// <summary>Places its object's active children, and gives a rectangle without a size of its own the size that they need.</summary>
public abstract class Layout : CanvasComponent
{
    private protected Layout()
    {
    }

    public Edges Padding { get; set; }

    internal abstract float Measure(Axis axis, List<RectLayout> children);

    internal abstract void Arrange(Axis axis, Box room, List<RectLayout> children);

    /// <summary>Places a child at a distance from the left, or from the top.</summary>
    private protected static void Place(RectLayout child, Axis axis, Box room, float distance, float length) =>
        child.Place(axis, axis == Axis.Horizontal ? room.Min.X + distance : room.Max.Y - distance - length, length);
}
