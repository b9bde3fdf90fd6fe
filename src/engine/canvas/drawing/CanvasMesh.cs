using System.Runtime.InteropServices;

namespace Tavren.Engine;

/// <summary>
/// The triangles of one canvas, in runs that share a texture. Shapes are clipped here and not by the GPU, so that clipping never ends
/// a run and works at any angle.
/// </summary>
internal sealed class CanvasMesh
{
    private const int MostCorners = 48;

    private readonly List<CanvasVertex> vertices = [];
    private readonly List<(Texture Texture, int First, int Count)> runs = [];
    private readonly CanvasVertex[][] scratch = [new CanvasVertex[MostCorners], new CanvasVertex[MostCorners]];

    /// <summary>The lines (a, b, c) that shapes are cut along; what has ax + by + c >= 0 is kept.</summary>
    public List<Vector3> ClipLines { get; } = [];

    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<(Texture Texture, int First, int Count)> Runs => CollectionsMarshal.AsSpan(runs);

    public void Clear()
    {
        vertices.Clear();
        runs.Clear();
        ClipLines.Clear();
    }

    /// <summary>Whether the clipping leaves nothing of an upright rectangle.</summary>
    public bool Hides(Box bounds)
    {
        foreach (var line in ClipLines)
        {
            if (Distance(line, new Vector2(line.X > 0 ? bounds.Max.X : bounds.Min.X, line.Y > 0 ? bounds.Max.Y : bounds.Min.Y)) <= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the clipping takes away any part of an upright rectangle.</summary>
    public bool Cuts(Box bounds)
    {
        foreach (var line in ClipLines)
        {
            if (Distance(line, new Vector2(line.X > 0 ? bounds.Min.X : bounds.Max.X, line.Y > 0 ? bounds.Min.Y : bounds.Max.Y)) < -0.5f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What the upright clip lines leave of an upright rectangle; slanted lines are not taken into account.</summary>
    public Box Visible(Box bounds)
    {
        var (low, high) = (bounds.Min, bounds.Max);
        foreach (var line in ClipLines)
        {
            // Kept is where X * x + Y * y + Z >= 0, so an upright line bounds one axis at -Z / X or -Z / Y.
            if (line.Y == 0 && line.X != 0)
            {
                (low.X, high.X) = line.X > 0 ? (float.Max(low.X, -line.Z / line.X), high.X) : (low.X, float.Min(high.X, -line.Z / line.X));
            }
            else if (line.X == 0 && line.Y != 0)
            {
                (low.Y, high.Y) = line.Y > 0 ? (float.Max(low.Y, -line.Z / line.Y), high.Y) : (low.Y, float.Min(high.Y, -line.Z / line.Y));
            }
        }

        return new Box(low, Vector2.Max(low, high));
    }

    public void AddConvex(Texture texture, ReadOnlySpan<CanvasVertex> corners)
    {
        var spare = 0;
        foreach (var line in ClipLines)
        {
            if (Crosses(line, corners))
            {
                corners = Cut(corners, line, scratch[spare]);
                spare = 1 - spare;
            }
        }

        if (corners.Length < 3)
        {
            return;
        }

        if (runs.Count == 0 || runs[^1].Texture != texture)
        {
            runs.Add((texture, vertices.Count, 0));
        }

        for (var index = 2; index < corners.Length; index++)
        {
            vertices.Add(corners[0]);
            vertices.Add(corners[index - 1]);
            vertices.Add(corners[index]);
        }

        runs[^1] = runs[^1] with { Count = vertices.Count - runs[^1].First };
    }

    private static float Distance(Vector3 line, Vector2 point) => (line.X * point.X) + (line.Y * point.Y) + line.Z;

    private static bool Crosses(Vector3 line, ReadOnlySpan<CanvasVertex> corners)
    {
        foreach (var corner in corners)
        {
            if (Distance(line, corner.Position) < 0)
            {
                return true;
            }
        }

        return false;
    }

    private static ReadOnlySpan<CanvasVertex> Cut(ReadOnlySpan<CanvasVertex> corners, Vector3 line, CanvasVertex[] kept)
    {
        var count = 0;
        for (var index = 0; index < corners.Length; index++)
        {
            var (from, to) = (corners[index], corners[(index + 1) % corners.Length]);
            var (start, end) = (Distance(line, from.Position), Distance(line, to.Position));
            if (start >= 0)
            {
                kept[count++] = from;
            }

            if ((start >= 0) != (end >= 0))
            {
                kept[count++] = CanvasVertex.Lerp(from, to, start / (start - end));
            }
        }

        return kept.AsSpan(0, count);
    }
}
