namespace Tavren.Engine.Figures;

/// <summary>A point of a surface. <c>Hull</c> is where the outline pushes it; <c>Length</c> runs from 0 to 1 along the shape.</summary>
internal readonly record struct SurfacePoint(Vector3 Position, Vector3 Normal, float Length, Vector3 Hull = default)
{
    public static SurfacePoint Lerp(SurfacePoint a, SurfacePoint b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Vector3.Lerp(a.Normal, b.Normal, t),
        float.Lerp(a.Length, b.Length, t),
        Vector3.Lerp(a.Hull, b.Hull, t));
}

/// <summary>The triangles of one shape in its own space, before it has a colour or a bone.</summary>
internal sealed class Surface
{
    private const float Step = 0.002f;
    private const float SmallestArea = 1e-16f;

    public List<SurfacePoint> Points { get; } = [];

    public List<(int A, int B, int C)> Triangles { get; } = [];

    public int Add(SurfacePoint point)
    {
        Points.Add(point);
        return Points.Count - 1;
    }

    /// <summary>Adds a triangle wound to agree with its normals, unless it has no area.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var facing = Facing((a, b, c));
        if (facing.LengthSquared() > SmallestArea)
        {
            Triangles.Add(Vector3.Dot(facing, Points[a].Normal + Points[b].Normal + Points[c].Normal) >= 0 ? (a, b, c) : (a, c, b));
        }
    }

    /// <summary>Samples a function of (across, along), whose outside is the side that across × along points to.</summary>
    public void AddGrid(int columns, IReadOnlyList<float> rows, Func<float, float, Vector3> position, Func<float, float>? length = null)
    {
        var first = Points.Count;
        foreach (var row in rows)
        {
            // At a pole every column meets, so the normal is taken a little way in.
            var inner = float.Clamp(row, rows[0] + 2 * Step, rows[^1] - 2 * Step);
            for (var column = 0; column <= columns; column++)
            {
                var u = (float)column / columns;
                var across = position(u + Step, inner) - position(u - Step, inner);
                var along = position(u, inner + Step) - position(u, inner - Step);
                Add(new(position(u, row), Vector3.Cross(across.Unit(), along.Unit()).Unit(), length?.Invoke(row) ?? row));
            }
        }

        for (var row = 0; row < rows.Count - 1; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var corner = first + row * (columns + 1) + column;
                AddTriangle(corner, corner + 1, corner + columns + 2);
                AddTriangle(corner, corner + columns + 2, corner + columns + 1);
            }
        }
    }

    /// <summary>Gives every triangle its own normal, for stone and crystal.</summary>
    public Surface Faceted()
    {
        var faceted = new Surface();
        foreach (var triangle in Triangles)
        {
            var normal = Facing(triangle).Unit();
            int Corner(int index) => faceted.Add(Points[index] with { Normal = normal });
            faceted.Triangles.Add((Corner(triangle.A), Corner(triangle.B), Corner(triangle.C)));
        }

        return faceted;
    }

    /// <summary>Moves every point by a noise of its position, so that seams stay closed.</summary>
    public void Roughen(float amount, int seed)
    {
        for (var index = 0; index < Points.Count; index++)
        {
            var (x, y, z) = Cell(Points[index].Position);
            var dice = new Dice(seed + x * 73856093 + y * 19349663 + z * 83492791);
            var shift = new Vector3(dice.Signed(), dice.Signed(), dice.Signed());
            Points[index] = Points[index] with
            {
                Position = Points[index].Position + shift * amount,
                Normal = (Points[index].Normal + shift * 0.25f).Unit(),
            };
        }
    }

    /// <summary>Bends the shape towards +z by the squares of x and y, to wrap a plate round a body or cup a leaf.</summary>
    public void Curl(Vector2 amount)
    {
        for (var index = 0; index < Points.Count; index++)
        {
            var (position, normal, _, _) = Points[index];
            var slope = new Vector3(amount.X * position.X, amount.Y * position.Y, 0);
            Points[index] = Points[index] with
            {
                Position = position + Vector3.UnitZ * Vector3.Dot(slope, position),
                Normal = (normal - 2 * normal.Z * slope).Unit(),
            };
        }
    }

    /// <summary>Gives points that coincide one outline direction, and leans it outwards at an open edge so that hems get a line.</summary>
    public void BuildHull()
    {
        var corners = new Dictionary<(int, int, int), int>();
        var welded = Points.Select((point, index) => corners.TryAdd(Cell(point.Position), index) ? index : corners[Cell(point.Position)])
            .ToArray();
        var normals = new Vector3[Points.Count];
        for (var index = 0; index < Points.Count; index++)
        {
            normals[welded[index]] += Points[index].Normal;
        }

        var edges = Triangles.SelectMany(t => new[] { (t.A, t.B), (t.B, t.C), (t.C, t.A) })
            .Select(edge => (From: welded[edge.Item1], To: welded[edge.Item2]))
            .ToHashSet();
        var outwards = new Vector3[Points.Count];
        foreach (var (from, to) in edges.Where(edge => !edges.Contains((edge.To, edge.From))))
        {
            var outward = Vector3.Cross(Points[to].Position - Points[from].Position, normals[from] + normals[to]).Unit();
            outwards[from] += outward;
            outwards[to] += outward;
        }

        for (var index = 0; index < Points.Count; index++)
        {
            Points[index] = Points[index] with { Hull = (normals[welded[index]].Unit() + outwards[welded[index]].Unit()).Unit() };
        }
    }

    /// <summary>The same surface seen from behind.</summary>
    public Surface Reversed()
    {
        var reversed = new Surface();
        reversed.Points.AddRange(Points.Select(p => p with { Normal = -p.Normal, Hull = Vector3.Reflect(p.Hull, p.Normal.Unit()) }));
        reversed.Triangles.AddRange(Triangles.Select(t => (t.A, t.C, t.B)));
        return reversed;
    }

    /// <summary>The piece where a measure is not negative, cut cleanly where it crosses zero.</summary>
    public Surface Where(Func<SurfacePoint, float> measure)
    {
        var piece = new Surface();
        var values = Points.Select(measure).ToArray();
        var made = new Dictionary<(int, int), int>();
        int Between(int inside, int outside)
        {
            if (!made.TryGetValue((inside, outside), out var index))
            {
                var t = inside == outside ? 0 : values[inside] / (values[inside] - values[outside]);
                made[(inside, outside)] = index = piece.Add(SurfacePoint.Lerp(Points[inside], Points[outside], t));
            }

            return index;
        }

        var polygon = new List<int>();
        foreach (var (a, b, c) in Triangles)
        {
            polygon.Clear();
            foreach (var (from, to) in (ReadOnlySpan<(int, int)>)[(a, b), (b, c), (c, a)])
            {
                if (values[from] >= 0)
                {
                    polygon.Add(Between(from, from));
                }

                if (values[from] >= 0 != values[to] >= 0)
                {
                    polygon.Add(values[from] >= 0 ? Between(from, to) : Between(to, from));
                }
            }

            for (var corner = 2; corner < polygon.Count; corner++)
            {
                piece.AddTriangle(polygon[0], polygon[corner - 1], polygon[corner]);
            }
        }

        return piece;
    }

    /// <summary>A grid of half millimetres, shifted so that round numbers do not fall on the border of a cell.</summary>
    private static (int X, int Y, int Z) Cell(Vector3 position)
    {
        static int Along(float metres) => (int)MathF.Floor(metres * 2000 + 0.37f);
        return (Along(position.X), Along(position.Y), Along(position.Z));
    }

    private Vector3 Facing((int A, int B, int C) triangle) => Vector3.Cross(
        Points[triangle.B].Position - Points[triangle.A].Position,
        Points[triangle.C].Position - Points[triangle.A].Position);
}
