/*
 * Checks how figures written in YAML become meshes, and how mistakes in them are reported. Figures
 * go through an ArtFolder, whose indexer gives a FigureModel; Mesh builds the triangles and Verify
 * looks for faults. The tests then measure vertices directly, with no game or drawing.
 */
using System.Numerics;
using Tavren.Assets;
using Tavren.Engine.Figures;

namespace Tavren.Engine.Tests.Figures;

public class FigureBuildingTests
{
    /// <summary>
    /// Vertex colours hold red in the lowest byte and alpha in the highest, so the YAML colour
    /// ff0000 becomes 0xff0000ff.
    /// </summary>
    private const uint Red = 0xff0000ff;
    private const uint Blue = 0xffff0000;

    /// <summary>
    /// The volumes come from geometry. The strand is a cylinder of 1.5708 with two half-spheres
    /// adding 0.5236, and the ring is 2 * pi^2 * 1 * 0.25^2 = 1.2337. A flat bevel of 0.1 on a unit
    /// box leaves 0.512 + 0.384 + 0.048 + 0.0013 = 0.9453.
    /// </summary>
    [Theory]
    [InlineData("ellipsoid: [0.5, 1, 0.25]", 0.5236)]
    [InlineData("lathe: [[0, 0], [1, 0], [0, 3]], sharp: true", 3.1416)]
    [InlineData("lathe: [[0, 3], [1, 0], [1, 0], [0, 0]]", 3.1416)]
    [InlineData("strand: [[0, 0, 0], [0, 0, 2]], radius: 0.5", 2.0944)]
    [InlineData("box: [1, 2, 3]", 6)]
    [InlineData("box: [1, 1, 1], bevel: 0.1", 0.9453)]
    [InlineData("box: [1, 2, 3], scale: [-1, 1, 1]", 6)]
    [InlineData("box: [1, 2, 3], mirror: true", 12)]
    [InlineData("box: [1, 2, 3], bands: {0.2: 0000ff}", 6)]
    [InlineData("ring: [1, 0.25]", 1.2337)]
    [InlineData("plate: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], thick: 0.5", 1.5)]
    [InlineData("plate: [[0, 0], [1, 1], [0, 2]], symmetric: true, thick: 1", 2)]
    public void A_closed_shape_faces_outwards_and_has_its_true_volume(string shape, double volume)
    {
        var mesh = Build($"parts: [{{{shape}, color: ff0000, at: [0.3, 0.2, 0.1]}}]", Detail.Portrait);

        // Each triangle and the origin span a tetrahedron with a signed volume. Faces that look
        // outwards add up to the enclosed volume, and a face wound the wrong way subtracts. The
        // shape stands off the origin so that gaps and flipped faces show in the sum.
        var enclosed = mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);

        // The allowance is wider below, as flat facets inscribed in a curve enclose a little less
        // than the curve.
        Assert.InRange(enclosed, volume * 0.98, volume * 1.01);
    }

    [Fact]
    public void A_band_changes_colour_exactly_at_its_height()
    {
        var mesh = Build("parts: [{lathe: [[1, 0], [1, 1]], color: ff0000, bands: {0.3: 0000ff}}]");

        Assert.Equal(0.3f, mesh.Vertices.Where(vertex => vertex.Color == Red).Max(vertex => vertex.Position.Y), 1e-5f);
        Assert.Equal(0.3f, mesh.Vertices.Where(vertex => vertex.Color == Blue).Min(vertex => vertex.Position.Y), 1e-5f);
    }

    [Fact]
    public void A_figure_recolours_replaces_and_drops_what_it_inherits_and_uses()
    {
        using var art = new ArtFolder(
            ("prop", "{palette: {trim: 00ff00}, parts: [{box: 1, at: [9, 0, 0], color: trim}]}"),
            ("body", """
                palette: {cloth: 00ff00}
                parts:
                  - {box: 1, color: cloth}
                  - {name: hat, box: 1, at: [0, 5, 0], color: 00ff00}
                  - {name: tail, box: 1, at: [0, 0, 5], color: 00ff00}
                """),
            ("child", "{base: body, without: [tail], palette: {cloth: ff0000}, parts: [{name: hat, use: prop, palette: {trim: 0000ff}}]}"));

        // The prop's box is at x 9, so x above 5 tells it from the body. Any green left over would
        // mean that a palette was not overridden, the hat not replaced or the tail not dropped.
        var colours = art["child"].Mesh(Detail.Field).Vertices.Select(vertex => (vertex.Color, IsProp: vertex.Position.X > 5)).Distinct();

        Assert.Equal([(Red, false), (Blue, true)], colours);
    }

    [Fact]
    public void A_scatter_follows_its_seed_and_keeps_its_distances()
    {
        var scatter = new Scatter(30, new(-10, 10), new(-10, 10)) { Seed = 4, Clear = new(4, 4), Apart = 1.5f };

        var places = scatter.Placements().Select(placement => placement.Translation).ToList();

        Assert.Equal(30, places.Count);
        Assert.Equal(scatter.Placements(), scatter.Placements());
        Assert.NotEqual(scatter.Placements(), (scatter with { Seed = 5 }).Placements());
        // The count includes the place itself, so 1 means that no other lies within 1.5.
        Assert.All(places, place => Assert.True(place.Length() >= 4 && places.Count(other => Vector3.Distance(place, other) < 1.5f) == 1));
    }

    [Theory]
    [InlineData("parts: [{box: 1, color: ff0000, bone: Tail}]", "no bone \"Tail\"")]
    [InlineData("parts: [{box: 1, color: mauve}]", "\"mauve\" is neither")]
    [InlineData("parts: [{box: 1, color: ff0000*}]", "is neither")]
    [InlineData("parts: [{box: 1, colour: ff0000}]", "unknown field")]
    [InlineData("parts: [{box: 1, disc: 1, color: ff0000}]", "one shape")]
    [InlineData("parts: [{use: nothing}]", "no piece or figure")]
    [InlineData("parts: [{use: broken}]", "uses itself")]
    [InlineData("parts: [{box: 1, color: ff0000, decal: [nothing, 1]}]", "no \"nothing\" in decals")]
    [InlineData("bones: {A: {parent: B}, B: {parent: A}}", "its own ancestor")]
    [InlineData("poses: {a: {pose: a}}", "starts from itself")]
    [InlineData("motions: {Idle: {keys: [{at: 0}, {at: 1, set: {Tail: [1, 2, 3]}}]}}", "no bone \"Tail\"")]
    [InlineData("motions: {Idle: {keys: [{at: 0}, {at: 0}]}}", "each later")]
    [InlineData("portraits: {face: {size: 64, pose: bow}}", "no pose \"bow\"")]
    public void A_mistake_is_reported_with_its_file_and_line(string line, string problem)
    {
        using var art = new ArtFolder(("broken", $"shadow: 1\n{line}"));

        var error = Assert.Throws<AssetException>(() => art["broken"].Verify());

        Assert.StartsWith("figures/broken.yaml:2: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    private static FigureMesh Build(string yaml, Detail detail = Detail.Field)
    {
        using var art = new ArtFolder(("shape", yaml));
        // The mesh is built before the using deletes the folder, so it can be returned.
        return art["shape"].Mesh(detail);
    }
}
