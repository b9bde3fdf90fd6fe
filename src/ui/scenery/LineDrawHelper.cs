using Tavren.Math;

namespace Tavren.UI;

/// <summary>Draws the shapes of a map, which is seen from above, as lines at some height.</summary>
public static class LineDrawHelper
{
    extension(LineRenderer line)
    {
        public void SetPoints(IEnumerable<Vector3> points) => line.Points = [.. points];

        public void SetVerticesForLookDown(IEnumerable<Vec2> vertices, float y = 0) =>
            line.SetPoints(vertices.Select(vertex => new Vector3(vertex.x, y, vertex.y)));

        public void SetForLookDown(Line segment, float y = 0) => line.SetVerticesForLookDown(segment.Vertices(), y);

        public void SetForLookDown(Rect rect, float y = 0) => line.SetVerticesForLookDown(rect.Vertices().Append(rect.LeftTop()), y);

        public void SetForLookDown(Circle circle, float y = 0) => line.SetVerticesForLookDown(circle.Vertices(), y);

        public void SetForLookDown(Triangle triangle, float y = 0) =>
            line.SetVerticesForLookDown(triangle.Vertices().Append(triangle.A), y);

        public void SolidColor(Color color) => line.StartColor = line.EndColor = color;

        public void UniformWidth(float width) => line.StartWidth = line.EndWidth = width;
    }

    /// <summary>Places a copy of a line's template in the scene, and sets it up.</summary>
    public static LineRenderer CopyWith(this Template source, Action<LineRenderer> configure)
    {
        var copy = source.Instantiate<LineRenderer>();
        configure(copy);
        return copy;
    }
}
