namespace Tavren.Engine;

/// <summary>A corner of a drawn shape. Its colour is multiplied by its alpha; with alpha 0 it adds light.</summary>
internal readonly record struct CanvasVertex(Vector2 Position, Vector2 Coordinates, Vector4 Color)
{
    public static CanvasVertex Lerp(in CanvasVertex from, in CanvasVertex to, float amount) => new(
        Vector2.Lerp(from.Position, to.Position, amount),
        Vector2.Lerp(from.Coordinates, to.Coordinates, amount),
        Vector4.Lerp(from.Color, to.Color, amount));
}
