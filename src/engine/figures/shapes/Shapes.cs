/*
 * Picks a builder by the first shape property that the part has set. The round shapes and the
 * sheet are functions of u and t that Surface.AddGrid samples; for the round ones Around turns u
 * into an angle and Columns chooses the number of steps. AddGrid takes across × along as the
 * outside, so the direction of t decides which way a surface faces. Box places its own points
 * instead.
 */
namespace Tavren.Engine.Figures;

/// <summary>Turns the shape that a part names into triangles.</summary>
internal static class Shapes
{
    private static readonly Vector2 FullCircle = new(0, 360);

    /// <summary>The part's own shape, or null for a part that only groups others.</summary>
    public static Surface? Build(Part part, Tessellation tessellation, float flat, int? sides) => part switch
    {
        { Ellipsoid: { } radii } => Ellipsoid(part, radii, tessellation, sides),
        { Lathe: not null } => Lathe(part, tessellation, sides),
        { Strand: not null } => StrandShape.Build(part, tessellation, flat, sides),
        { Box: { } size } => Box(size, part.Bevel),
        { Plate: not null } => PlateShape.Build(part, tessellation),
        { Ring: { } radii } => Ring(part, radii, tessellation, flat, sides),
        { Sheet: not null } => Sheet(part, tessellation, sides),
        { Disc: { } radius } => Disc(part, radius, tessellation, sides),
        _ => null,
    };

    /// <summary>
    /// Angle 0 is +z and 90 degrees is +x: on a full circle u = 0.25 gives (radius, height, 0).
    /// AddGrid also samples u just outside 0 to 1, where Lerp runs on past the arc.
    /// </summary>
    private static Vector3 Around(Part part, float u, float radius, float height)
    {
        var arc = part.Arc ?? FullCircle;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(arc.X, arc.Y, u)));
        return new(sin * radius, height, cos * radius);
    }

    /// <summary>
    /// An explicit count is used as it stands, even for an arc. Otherwise an arc gets its share of
    /// the circle: 24 sides over 90 degrees become 6.
    /// </summary>
    private static int Columns(Part part, float radius, Tessellation tessellation, int? sides) =>
        sides ?? int.Max((int)MathF.Ceiling(tessellation.Sides(radius, 5) * (part.Arc is { } arc ? (arc.Y - arc.X) / 360 : 1)), 2);

    private static Surface Ellipsoid(Part part, Vector3 radii, Tessellation tessellation, int? sides)
    {
        var largest = float.Max(radii.X, float.Max(radii.Y, radii.Z));
        var surface = new Surface();
        // t climbs from the bottom pole to the top, which turns the outside outwards. The rows
        // cover half a turn, so they are half the sides, rounded up.
        surface.AddGrid(
            Columns(part, largest, tessellation, sides),
            Curves.Steps(part.Rows ?? int.Max(((sides ?? tessellation.Sides(largest)) + 1) / 2, 3)),
            (u, t) => Around(part, u, MathF.Sin(t * MathF.PI), -MathF.Cos(t * MathF.PI)) * radii);
        return surface;
    }

    private static Surface Lathe(Part part, Tessellation tessellation, int? sides)
    {
        List<Vector3> profile = [.. part.Lathe!.Select(point => new Vector3(point, 0))];

        // Either order may be written; the outside is on the right of a profile that climbs.
        var volume = profile.Zip(profile.Skip(1), (a, b) => (a.X + b.X) * (b.Y - a.Y)).Sum();
        // The sum is twice the area between profile and axis: (1, 0), (1, 2) gives 4, and the
        // reverse -4. A flat profile gives 0 and has to start at its wide end to face up.
        var isReversed = volume < 0 || (volume == 0 && profile[0].X < profile[^1].X);
        if (isReversed)
        {
            profile.Reverse();
        }

        var (narrowest, widest) = (profile.Min(point => point.X), profile.Max(point => point.X));
        var columns = Columns(part, widest, tessellation, sides);
        var (folds, depth) = ((int)part.Pleats.X, part.Pleats.Y);
        if (folds > 0)
        {
            // Rounds to a multiple of two columns a fold, so that crests and valleys fall on
            // columns: 8 folds turn 24 columns into 32.
            columns = folds * 2 * int.Max((columns + folds) / (folds * 2), 1);
        }

        var surface = new Surface();
        var runs = Curves.Runs(profile, part.Sharp);
        // Each run has a grid of its own, so normals are not shared where two runs meet and the
        // crease stays crisp.
        foreach (var (index, run) in runs.Index())
        {
            Vector3 Position(float u, float t)
            {
                var point = Curves.Through(run, t);
                // Folds grow from nothing at the narrowest point to full depth at the widest. A
                // straight cylinder gets none; the floor avoids 0 / 0.
                var pleat = depth * MathF.Cos(u * folds * MathF.Tau) * (point.X - narrowest) / float.Max(widest - narrowest, 1e-4f);
                return Around(part, u, float.Max(point.X + pleat, 0), point.Y);
            }

            // Keeps Length in the order the profile was written, with an equal share for each run:
            // t = 0.5 in the first of two gives 0.25, or 0.75 if reversed.
            float Length(float t) => isReversed ? 1 - (index + t) / runs.Count : (index + t) / runs.Count;
            surface.AddGrid(columns, tessellation.Rows(t => new(Curves.Through(run, t), 0), part.Rows ?? 1), Position, Length);
        }

        return surface;
    }

    private static Surface Ring(Part part, Vector2 radii, Tessellation tessellation, float flat, int? sides)
    {
        var surface = new Surface();
        // t starts on the inner side, passes underneath and climbs the outer side. Only the width
        // is flattened: radii (1, 0.2) with flat 0.5 reach from 0.9 to 1.1, but still 0.2 up and
        // down.
        surface.AddGrid(
            Columns(part, radii.X + radii.Y, tessellation, sides),
            Curves.Steps(part.Rows ?? tessellation.Sides(radii.Y)),
            (u, t) => Around(part, u, radii.X - radii.Y * flat * MathF.Cos(t * MathF.Tau), -radii.Y * MathF.Sin(t * MathF.Tau)));
        return surface;
    }

    private static Surface Disc(Part part, float radius, Tessellation tessellation, int? sides)
    {
        var surface = new Surface();
        // Running from rim to centre makes the disc face +y, while Length stays 1 at the rim.
        surface.AddGrid(
            Columns(part, radius, tessellation, sides),
            Curves.Steps(part.Rows ?? 1),
            (u, t) => Around(part, u, radius * (1 - t), 0),
            t => 1 - t);
        return surface;
    }

    private static Surface Sheet(Part part, Tessellation tessellation, int? sides)
    {
        var lines = part.Sheet!;
        Vector3 Position(float u, float t) => Curves.Through([.. lines.Select(line => Curves.Through(line, u))], t);
        var spans = lines.Max(line => line.Count) - 1;
        var needed = lines.Max(line => tessellation.Rows(u => new(Curves.Through(line, u), 0)).Count) - 1;
        var surface = new Surface();
        // Rounds up so that each span gets the same number of columns: 3 spans that need 7 get 9.
        // Rows follow the bends of the middle, and how far the u = 0 edge lies from the origin.
        surface.AddGrid(
            sides ?? spans * ((needed + spans - 1) / spans),
            tessellation.Rows(t => new(Position(0.5f, t), Position(0, t).Length()), part.Rows ?? lines.Count - 1),
            Position);
        return surface;
    }

    /// <summary>Six flat faces, with a rounded strip along each edge when there is a bevel.</summary>
    private static Surface Box(Vector3 size, float bevel)
    {
        // Corner adds the bevel back along the normal, so a side of 1 with bevel 0.1 has a core of
        // 0.4 and its face at 0.5.
        var core = Vector3.Max(size / 2 - new Vector3(bevel), Vector3.Zero);
        var surface = new Surface();
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        int Corner(Vector3 signs, int axis)
        {
            var normal = axes[axis % 3] * signs;
            return surface.Add(new(core * signs + normal * bevel, normal, (signs.Y + 1) / 2));
        }

        var corners = new Dictionary<(Vector3, int), int>();
        // Faces, strips and corner triangles share these 24 points, three to a corner; the
        // remainder lets callers pass axis + 1 = 3.
        int At(Vector3 signs, int axis) =>
            corners.TryGetValue((signs, axis % 3), out var index) ? index : corners[(signs, axis % 3)] = Corner(signs, axis);
        void Quad(int a, int b, int c, int d)
        {
            surface.AddTriangle(a, b, c);
            surface.AddTriangle(a, c, d);
        }

        for (var axis = 0; axis < 3; axis++)
        {
            var (second, third) = (axes[(axis + 1) % 3], axes[(axis + 2) % 3]);
            foreach (var face in (ReadOnlySpan<Vector3>)[axes[axis], -axes[axis]])
            {
                var (high, low) = (face + second, face - second);
                Quad(At(high + third, axis), At(high - third, axis), At(low - third, axis), At(low + third, axis));
                foreach (var edge in (ReadOnlySpan<Vector3>)[high, low])
                {
                    // Pairing each face only with the next axis meets each of the 12 edges once.
                    // Without a bevel the strips have no area, and AddTriangle drops them.
                    Quad(At(edge + third, axis), At(edge - third, axis), At(edge - third, axis + 1), At(edge + third, axis + 1));
                    // Each corner touches one x face, so this axis alone closes all 8.
                    if (axis == 0)
                    {
                        surface.AddTriangle(At(edge + third, 0), At(edge + third, 1), At(edge + third, 2));
                        surface.AddTriangle(At(edge - third, 0), At(edge - third, 1), At(edge - third, 2));
                    }
                }
            }
        }

        return surface;
    }
}
