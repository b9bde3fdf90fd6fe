namespace Tavren.Engine.Figures;

/// <summary>A tube along a curve that swells and tapers: hair, limbs, tails, horns, straps and branches.</summary>
internal static class StrandShape
{
    /// <summary>How far past either end the rounded cap runs, in the curve's own time.</summary>
    private const float Cap = 0.1f;

    public static Surface Build(Part part, Tessellation tessellation, float flat, int? sides)
    {
        Vector3[] radii = [.. part.Radius.Select(radius => new Vector3(radius))];
        float Radius(float t) => float.Max(Curves.Through(radii, t).X, 0.0002f);
        Vector3 Spine(float t) => part.Polar ? Curves.FromPolar(Curves.Through(part.Strand!, t)) : Curves.Through(part.Strand!, t);
        Vector3 Tangent(float t) => (Spine(t + 0.01f) - Spine(t - 0.01f)).Unit();

        // A round strand keeps one side square to the plane it bends in, so that it never twists.
        var bend = Vector3.Cross(Tangent(0.1f), Tangent(0.9f));
        var steady = bend.Length() > 0.05f ? bend : Curves.Perpendicular(Tangent(0.5f));

        Vector3 Position(float u, float row)
        {
            var t = float.Clamp(row, 0, 1);
            var (spine, tangent) = (Spine(t), Tangent(t));
            var wide = Vector3.Cross(tangent, part.Facing ?? (flat < 1 ? spine : steady)).Unit();
            wide = wide == Vector3.Zero ? Curves.Perpendicular(tangent) : wide;
            var (sin, cos) = MathF.SinCos(u * MathF.Tau);
            var (beyond, girth) = MathF.SinCos((row - t) / Cap * MathF.PI / 2);
            return spine + Radius(t) * (girth * (wide * cos + Vector3.Cross(tangent, wide) * sin * flat) + tangent * beyond * flat);
        }

        var rows = tessellation.Rows(t => new(Spine(t), Radius(t)), part.Rows ?? 1);
        IEnumerable<float> CapRows(float t) =>
            part.Radius[t == 0 ? 0 : ^1] <= 0 ? [] : Curves.Steps(int.Max(tessellation.Sides(Radius(t) * flat) / 4, 1)).Skip(1);

        // An even count keeps both edges of a flattened lock crisp.
        var columns = sides ?? (tessellation.Sides(part.Radius.Max() * flat) + 1) / 2 * 2;
        var surface = new Surface();
        surface.AddGrid(
            columns,
            [.. CapRows(0).Reverse().Select(step => -step * Cap), .. rows, .. CapRows(1).Select(step => 1 + step * Cap)],
            Position,
            row => float.Clamp(row, 0, 1));
        return surface;
    }
}
