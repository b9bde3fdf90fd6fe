namespace Tavren.Math;

/// <summary>A simple polygon of three or more vertices, wound either way.</summary>
public readonly struct Polygon : ISamplableArea<Vec2>
{
    private const int SAMPLE_ATTEMPTS = 1000;

    private readonly Vec2[] vertices;

    public Polygon(params Vec2[] vertices) =>
        this.vertices = vertices.Length < 3 ? throw new ArgumentException(nameof(vertices)) : [.. vertices];

    public float MinX => vertices.Left().x;

    public float MaxX => vertices.Right().x;

    public float MinY => vertices.Bottom().y;

    public float MaxY => vertices.Top().y;

    public Rectangle BoundingRect => new(Rect.Around(vertices));

    public IEnumerable<Line> Edges() => vertices.After(vertices[0]).Pairwise().Select(ends => new Line(ends.First, ends.Second));

    public Vec2[] Vertices() => [.. vertices];

    // The edges subtend a full turn from inside and none from outside. Halfway between is the one threshold that rounding cannot cross.
    public bool IsWithin(Vec2 point) =>
        MathF.Abs((float)Edges().Sum(edge => (double)Vec2.SignedAngle(edge.A - point, edge.B - point))) >= 180;

    public Vec2 SamplePoint(IRandomNumberGenerator rng)
    {
        var bounds = BoundingRect;
        for (var attempt = 0; attempt < SAMPLE_ATTEMPTS; attempt++)
        {
            var point = bounds.SamplePoint(rng);
            if (IsWithin(point))
            {
                return point;
            }
        }

        throw new InvalidOperationException("Sample failed. (over limit)");
    }
}
