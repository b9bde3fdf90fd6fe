/*
 * Checks sampling, containment, outlines, Poisson points and Delaunay triangles of plane shapes.
 * Scripted draws pin down exact points, and seeded runs check properties that must hold for every
 * point or triangle. Many cases share tray, a convex polygon whose corners run clockwise with y
 * upwards.
 */
using Tavren.Math;

namespace Tavren.Core.Tests;

public class ShapeTests
{
    private static readonly Polygon tray = new(new(-10, 5), new(10, 5), new(6, -4), new(-6, -4));

    [Fact]
    public void ASampleDrawsItsDistanceAndThenItsDirection()
    {
        // The distance is the radius times the root of the draw: 2 * 0.5 = 1, in direction 0.
        Assert.Equal(new(2, 1), new Circle(1, 1, 2).SamplePoint(new ScriptedRandom(0.25, 0)));
        Assert.True(new Ellipse(new(1, 1), 2, 6).SamplePoint(new ScriptedRandom(0.25, 0.25)) == new Vec2(1, 4));
        Assert.Equal(new(1, 0.75f), new Rectangle(new(0, 0, 2, 3)).SamplePoint(new ScriptedRandom(0.5, 0.25)));
    }

    /// <summary>
    /// An inner radius of 2.4 and a width of 2.4 put the middle at 3.6. Draws from 0 to 1 run from
    /// 3.6 times the root of a half, 2.5456, up to that middle and not to the outer edge.
    /// </summary>
    [Fact]
    public void ARingIsSampledOnItsInnerHalfOnly()
    {
        var ring = Ring.FromInner(Vec2.Zero, 2.4f, 2.4f);

        Assert.Equal(2.5456f, ring.SamplePoint(new ScriptedRandom(0, 0.3)).Length, 1e-4f);
        Assert.Equal(3.6f, ring.SamplePoint(new ScriptedRandom(1, 0.3)).Length, 1e-4f);
        Assert.Equal([false, true], new Vec2[] { new(2, 0), new(4, 0) }.Select(new Ring(Vec2.Zero, 3, 2).IsWithin));
    }

    [Fact]
    public void APolygonHoldsExactlyThePointsInsideAllItsEdges()
    {
        var (rng, surroundings) = (StandardRandom.Create(1), new Rectangle(new(-40, -40, 80, 80)));
        for (var i = 0; i < 50_000; i++)
        {
            var point = surroundings.SamplePoint(rng);
            // In a clockwise convex polygon an inside point lies to the right of every edge, which
            // makes each cross product negative.
            var isInside = tray.Edges().All(edge => (edge.B - edge.A).Cross(point - edge.A) < 0);
            Assert.True(isInside == tray.IsWithin(point), $"at {point.x}, {point.y}");
        }
    }

    [Fact]
    public void APolygonWithoutAreaGivesUpSampling()
    {
        // The corners lie on one line, so there is no inside to hit and the attempts run out.
        var sliver = new Polygon(new(0, 0), new(1, 1), new(2, 2));
        var error = Assert.Throws<InvalidOperationException>(() => sliver.SamplePoint(StandardRandom.Create(1)));
        Assert.Equal("Sample failed. (over limit)", error.Message);
    }

    [Fact]
    public void AnOutlineClosesOverItsFirstTwoPoints()
    {
        var outline = new Circle(3, 4, 1).Vertices().ToArray();

        Assert.Equal(102, outline.Length);
        Assert.True(outline[100] == outline[0] && outline[101] == outline[1]);
    }

    [Fact]
    public void PoissonPointsFillTheAreaAndKeepTheirDistance()
    {
        var floor = new Ellipse(Vec2.Zero, 8, 16);
        Vec2[] ends = [new(0, -16), new(0, 16)];
        for (var seed = 0; seed < 30; seed++)
        {
            var points = floor.PoissonDiskSampling(StandardRandom.Create(seed), 2.4f, 4.8f, ends).ToArray();

            Assert.Equal(ends, points[..2]);
            Assert.True(points.Length > 30 && points.All(floor.IsWithin), $"seed {seed}");
            Assert.True(points.Combination(2).All(pair => Vec2.Distance(pair.First(), pair.Last()) > 2.4f), $"seed {seed}");
        }
    }

    /// <summary>
    /// A candidate takes two draws, so ten take 20; a second starting point adds one draw to choose
    /// between them. Equal draws put the candidates on one spot, where only the first is kept.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 21)]
    public void APoissonRoundDrawsEveryCandidateAndAcceptsTwinsOnce(int seedPoints, int draws)
    {
        var rng = new ScriptedRandom(new double[21]);

        var points = tray.PoissonDiskSampling(rng, 1, 2, [.. Enumerable.Repeat(Vec2.Zero, seedPoints)], limit: 1);

        Assert.Equal((draws, seedPoints + 1), (rng.Draws, points.Count()));
    }

    [Fact]
    public void NoPointLiesInsideTheCircumcircleOfADelaunayTriangle()
    {
        for (var seed = 0; seed < 100; seed++)
        {
            var rng = StandardRandom.Create(seed);
            Vec2[] points = [.. Enumerable.Range(0, 40).Select(_ => tray.SamplePoint(rng))];

            var triangles = points.DelaunayTriangulation().ToArray();

            // Without this, an empty result would pass the loop below.
            Assert.True(triangles.Length >= points.Length, $"seed {seed}");
            foreach (var triangle in triangles)
            {
                var circle = triangle.CircumscribedCircle();
                // The ratio makes the tolerance relative, as thin triangles have very large
                // circles.
                Assert.All(triangle.Vertices(), corner => Assert.Equal(1, Vec2.Distance(corner, circle.Center) / circle.Radius, 1e-3f));
                Assert.False(points.Except(triangle.Vertices()).Any(circle.IsWithin), $"seed {seed}");
            }
        }
    }

    [Fact]
    public void TrianglesComeOutInTheOrderThatFloorsRelyOn()
    {
        // The four corners share one circle, so either diagonal is valid and the input order
        // decides: b to d in the first case, a to c in the second.
        Vec2 a = new(0, 0), b = new(1, 0), c = new(1, 1), d = new(0, 1);
        static IEnumerable<Vec2> Corners(params Vec2[] points) =>
            points.DelaunayTriangulation().SelectMany(triangle => triangle.Vertices());

        Assert.Equal([d, c, b, d, b, a], Corners(a, b, c, d));
        Assert.Equal([c, d, a, c, b, a], Corners(a, b, d, c));
        Assert.Empty(Corners(a, b));
    }
}
