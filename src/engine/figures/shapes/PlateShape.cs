/*
 * Builds a slab centred on z = 0. Build takes a counter-clockwise loop from Outline, shrinks it
 * with Inset when there is a bevel, fills it once with Triangulate for both faces, and joins the
 * faces edge by edge with AddQuad. Outward, Inset and the ear test rely on the direction that
 * Outline has set. Inset keeps one point for each outline point, so that Build can pair the two
 * loops by index.
 */
namespace Tavren.Engine.Figures;

/// <summary>An outline in the x-y plane given a thickness: blades, wings, leaves, banners and arches.</summary>
internal static class PlateShape
{
    public static Surface Build(Part part, Tessellation tessellation)
    {
        var outline = Outline(part, tessellation);
        var half = new Vector3(0, 0, part.Thick / 2);
        var surface = new Surface();
        var inner = part.Bevel > 0 ? Inset(outline, part.Bevel) : outline;
        var triangles = Triangulate(inner);
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            var first = surface.Points.Count;
            surface.Points.AddRange(inner.Select(point => new SurfacePoint(point + half * side, Vector3.UnitZ * side, 0)));
            // The back reuses the front's triangles, offset by first; AddTriangle flips their
            // winding to suit the -z normals.
            triangles.ForEach(triangle => surface.AddTriangle(first + triangle.A, first + triangle.B, first + triangle.C));
        }

        for (var index = 0; index < outline.Count; index++)
        {
            var next = (index + 1) % outline.Count;
            var outward = Outward(outline[index], outline[next]);
            if (part.Bevel > 0)
            {
                foreach (var lift in (ReadOnlySpan<Vector3>)[half, -half])
                {
                    // Square to the slope, which goes in by the bevel while it rises by half the
                    // thickness: with both at 0.01 the normal leans 45 degrees.
                    var normal = (outward * half.Z + lift.Unit() * part.Bevel).Unit();
                    AddQuad(surface, normal, [(outline[index], 1), (outline[next], 1), (inner[next] + lift, 0), (inner[index] + lift, 0)]);
                }
            }
            else
            {
                var (from, to) = (outline[index], outline[next]);
                AddQuad(surface, outward, [(from + half, 1), (to + half, 1), (to - half, 1), (from - half, 1)]);
            }
        }

        return surface;
    }

    /// <summary>The outline as a counter-clockwise polygon.</summary>
    private static List<Vector3> Outline(Part part, Tessellation tessellation)
    {
        List<Vector3> points = [.. part.Plate!.Select(point => new Vector3(point, 0))];
        if (part.Symmetric)
        {
            // Mirrored in reverse order, so that the loop carries on round: (1, 0), (1, 2) gains
            // (-1, 2), (-1, 0).
            points.AddRange([.. Enumerable.Reverse(points).Select(point => point with { X = -point.X })]);
        }

        // The first point is repeated to close the loop; skipping t = 1 keeps it from coming
        // twice, as an edge without length has no outward side.
        var outline = Curves.Runs([.. points, points[0]], sharp: !part.Smooth)
            .SelectMany(run => tessellation.Rows(t => new(Curves.Through(run, t), 0)).SkipLast(1).Select(t => Curves.Through(run, t)))
            .ToList();
        // Twice the signed area: (0, 0), (0, 1), (1, 1) gives -1, which is clockwise, so it is
        // reversed.
        if (outline.Select((point, index) => Vector3.Cross(point, outline[(index + 1) % outline.Count]).Z).Sum() < 0)
        {
            outline.Reverse();
        }

        return outline;
    }

    /// <summary>
    /// The right of a counter-clockwise edge is outside: an edge along +x gives -y.
    /// </summary>
    private static Vector3 Outward(Vector3 from, Vector3 to) => Vector3.Cross(to - from, Vector3.UnitZ).Unit();

    private static List<Vector3> Inset(List<Vector3> outline, float distance) =>
    [
        .. outline.Select((point, index) =>
        {
            var before = Outward(outline[(index + outline.Count - 1) % outline.Count], point);
            var mitre = (before + Outward(point, outline[(index + 1) % outline.Count])).Unit();
            // Dividing by the cosine of half the turn moves both edges in by the full distance, so
            // a square corner moves 1.41 times as far. The floor of 0.35 holds sharp tips to about
            // 2.9 times.
            return point - mitre * distance / float.Max(Vector3.Dot(mitre, before), 0.35f);
        }),
    ];

    private static void AddQuad(Surface surface, Vector3 normal, (Vector3 Position, float Length)[] corners)
    {
        var first = surface.Points.Count;
        surface.Points.AddRange(corners.Select(corner => new SurfacePoint(corner.Position, normal, corner.Length)));
        surface.AddTriangle(first, first + 1, first + 2);
        surface.AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>Clips ears; where a deep bevel has crossed the outline and left none, it clips the first corner and goes on.</summary>
    private static List<(int A, int B, int C)> Triangulate(List<Vector3> polygon)
    {
        var left = Enumerable.Range(0, polygon.Count).ToList();
        var triangles = new List<(int, int, int)>();
        float Side(int a, int b, int c) => Vector3.Cross(polygon[b] - polygon[a], polygon[c] - polygon[a]).Z;
        (int A, int B, int C) Corner(int at) => (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
        bool IsEar(int at)
        {
            var (a, b, c) = Corner(at);
            // An ear is strictly convex, with no other remaining corner inside it or on its
            // border.
            return Side(a, b, c) > 0
                && !left.Any(p => p != a && p != b && p != c && Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0);
        }

        while (left.Count > 2)
        {
            // With no ear this gives 0, the first corner. One corner goes at each pass, so n
            // points end after n - 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            triangles.Add(Corner(ear));
            left.RemoveAt(ear);
        }

        return triangles;
    }
}
