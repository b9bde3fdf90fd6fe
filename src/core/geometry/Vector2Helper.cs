namespace Tavren.Math;

/// <summary>Small operations on <see cref="Vec2"/>, and the Delaunay triangulation of a set of points.</summary>
public static class Vector2Helper
{
    public static Vec2 Move(this Vec2 vector2, Func<float, float>? x = null, Func<float, float>? y = null) =>
        new(x?.Invoke(vector2.x) ?? vector2.x, y?.Invoke(vector2.y) ?? vector2.y);

    /// <summary>Rounds both components, halves to the even neighbour.</summary>
    public static Vec2 Round(this Vec2 vector2) => vector2.Move(MathF.Round, MathF.Round);

    /// <summary>Lays a point of the map on the ground at height <paramref name="y"/>.</summary>
    public static Vec3 ToVector3LookDown(this Vec2 vector2, float y = 0) => new(vector2.x, y, vector2.y);

    public static float Cross(this Vec2 self, Vec2 other) => self.x * other.y - self.y * other.x;

    public static Vec2 Top(this IEnumerable<Vec2> points) => points.MaxBy(p => p.y);

    public static Vec2 Bottom(this IEnumerable<Vec2> points) => points.MinBy(p => p.y);

    public static Vec2 Left(this IEnumerable<Vec2> points) => points.MinBy(p => p.x);

    public static Vec2 Right(this IEnumerable<Vec2> points) => points.MaxBy(p => p.x);

    /// <summary>Turns a point counter-clockwise about the origin.</summary>
    public static Vec2 Rotation(this Vec2 p, Radian rad)
    {
        var (sin, cos) = (FloatHelper.Sin(rad), FloatHelper.Cos(rad));
        return new(cos * p.x - sin * p.y, cos * p.y + sin * p.x);
    }

    /// <summary>The Bowyer-Watson triangulation. The order of its triangles decides the routes of every seeded floor.</summary>
    public static IEnumerable<Triangle> DelaunayTriangulation(this IEnumerable<Vec2> points)
    {
        var bounds = Rect.Around(points);
        var super = new Circle(bounds.Center, Vec2.Distance(bounds.LeftTop(), bounds.Center)).CircumscribedTriangle();
        List<Triangle> triangles = [super];
        foreach (var point in points)
        {
            Insert(triangles, point);
        }

        return triangles.Where(triangle => !triangle.Vertices().HasIntersect(super.Vertices()));
    }

    private static void Insert(List<Triangle> triangles, Vec2 point)
    {
        var isSharedByTriangle = new OrderedDictionary<Triangle, bool>();
        foreach (var bad in triangles.FindAll(triangle => triangle.CircumscribedCircle().IsWithin(point)))
        {
            Triangle[] fan = [new(point, bad.A, bad.B), new(point, bad.A, bad.C), new(point, bad.B, bad.C)];
            foreach (var triangle in fan)
            {
                isSharedByTriangle[triangle] = isSharedByTriangle.ContainsKey(triangle);
            }

            triangles.Remove(bad);
        }

        // An edge between two removed triangles lies inside the cavity; only the cavity's boundary is joined to the point.
        triangles.AddRange(isSharedByTriangle.Where(entry => !entry.Value).Select(entry => entry.Key));
    }
}
