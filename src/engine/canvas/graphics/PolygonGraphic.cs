namespace Tavren.Engine;

/// <summary>A polygon with a corner on each of its evenly spread axes, clockwise from the top: a radar chart.</summary>
public sealed class PolygonGraphic(int axes) : Graphic
{
    /// <summary>How far along its axis each corner lies, from 0 at the centre to 1 at the rectangle's edge.</summary>
    public float[] Values { get; } = [.. Enumerable.Repeat(1f, axes)];

    public Color CenterColor { get; set; } = Color.White;

    public Color RimColor { get; set; } = Color.White;

    public Color LineColor { get; set; } = Color.White;

    public float LineWidth { get; set; }

    /// <summary>Whether lines also run from the centre to the corners.</summary>
    public bool HasSpokes { get; set; }

    /// <summary>The unit vector of one of a number of axes.</summary>
    public static Vector2 Direction(int axis, int axes) => new(float.SinPi(2f * axis / axes), float.CosPi(2f * axis / axes));

    protected internal override void Draw(CanvasPainter painter)
    {
        var center = Rect.Placed.Center;
        for (var axis = 0; axis < axes; axis++)
        {
            painter.Triangle(center, CenterColor, Corner(axis), Corner(axis + 1), RimColor);
        }

        for (var axis = 0; axis < axes && LineWidth > 0; axis++)
        {
            painter.Line(Corner(axis), Corner(axis + 1), LineWidth, LineColor);
            if (HasSpokes)
            {
                painter.Line(center, Corner(axis), LineWidth, LineColor);
            }
        }
    }

    private Vector2 Corner(int axis)
    {
        var reach = Values[axis % axes] is > 0 and var value ? float.Min(value, 1) : 0;
        return Rect.Placed.Center + Direction(axis, axes) * Rect.Placed.Size / 2 * reach;
    }
}
