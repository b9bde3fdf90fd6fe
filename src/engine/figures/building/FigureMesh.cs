using System.Runtime.InteropServices;

namespace Tavren.Engine.Figures;

/// <summary>How finely a figure is built.</summary>
public enum Detail
{
    /// <summary>For a figure among others, as in a battle, and for stages.</summary>
    Field,

    /// <summary>For a few figures that stand large in a scene, as at home: all the parts of a close one, but coarser curves.</summary>
    Near,

    /// <summary>For a figure that fills much of the screen.</summary>
    Close,

    /// <summary>For a picture that is drawn once.</summary>
    Portrait,
}

/// <summary>A vertex as the toon shader reads it; the last three fields are four bytes each.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct FigureVertex(
    Vector3 Position, Vector3 Normal, Vector3 Hull, Vector2 Uv, uint Color, uint GlowShineGlossLit, uint BonesWeightWind)
{
    public int FurtherBone => (byte)(BonesWeightWind >> 8);
}

/// <summary>What the triangles of one draw have in common. <c>Image</c> is a decal's painted SVG, or the word for the face.</summary>
internal readonly record struct BatchStyle(BlendMode Blend, bool IsSkinned, bool IsPolished, string? Image, bool IsTiled);

internal readonly record struct IndexRange(int First, int Count);

/// <summary>A part that spins, sways or bobs about its own frame, and so has a matrix after those of the bones.</summary>
internal sealed record Drifter(Part Part, int Parent, Matrix4x4 Frame, Matrix4x4 InverseFrame, float Phase)
{
    public Matrix4x4 At(double seconds)
    {
        var wave = (float)double.Sin((seconds / Part.Period + Phase) * double.Tau);
        float Spun(float speed) => (float)(speed * seconds % 360);
        var turn = new Vector3(Spun(Part.Spin.X), Spun(Part.Spin.Y), Spun(Part.Spin.Z)) + Part.Sway * wave;
        return InverseFrame * Curves.Placement(Part.Bob * wave, Rotations.FromEuler(turn), Vector3.One) * Frame;
    }
}

/// <summary>A figure built into one indexed mesh.</summary>
internal sealed record FigureMesh(
    FigureVertex[] Vertices,
    uint[] Indices,
    (BatchStyle Style, IndexRange Range)[] Batches,
    IndexRange Outline,
    Drifter[] Drifters)
{
    /// <summary>Bones and drifting parts together; the shader's uniforms hold no more.</summary>
    public const int MostMatrices = 72;

    public (Vector3 Min, Vector3 Max) Bounds { get; } = Vertices.Length == 0
        ? default
        : (Vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Min),
            Vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Max));

    /// <summary>
    /// One mesh of the pieces, each moved, turned and scaled by its placement, whose triangles of the same style are one draw.
    /// Only pieces that stand still on their root can be merged: no bones, nothing that drifts, no outline.
    /// </summary>
    public static FigureMesh Merged(IEnumerable<(FigureMesh Piece, Matrix4x4 Placement)> pieces)
    {
        var vertices = new List<FigureVertex>();
        var batches = new OrderedDictionary<BatchStyle, List<uint>>();
        foreach (var (piece, placement) in pieces)
        {
            if (piece.Drifters.Length > 0 || piece.Outline.Count > 0 || piece.Batches.Any(batch => batch.Style.IsSkinned))
            {
                throw new ArgumentException("only pieces without bones, drifting parts or outlines can be merged", nameof(pieces));
            }

            if (!Matrix4x4.Invert(placement, out var inverse))
            {
                throw new ArgumentException("a piece cannot be placed flat, with no depth to turn its normals by", nameof(pieces));
            }

            var normalFrame = Matrix4x4.Transpose(inverse);
            var first = (uint)vertices.Count;
            foreach (var vertex in piece.Vertices)
            {
                var hull = vertex.Hull.Length();
                vertices.Add(vertex with
                {
                    Position = Vector3.Transform(vertex.Position, placement),
                    Normal = Vector3.TransformNormal(vertex.Normal, normalFrame).Unit(),
                    Hull = hull > 0 ? Vector3.TransformNormal(vertex.Hull, normalFrame).Unit() * hull : default,
                });
            }

            // A mirroring placement turns the triangles inside out, unless their corners swap.
            var isMirrored = placement.GetDeterminant() < 0;
            foreach (var (style, range) in piece.Batches)
            {
                batches.TryAdd(style, []);
                var indices = batches[style];
                for (var corner = range.First; corner < range.First + range.Count; corner += 3)
                {
                    var (a, b, c) = (piece.Indices[corner], piece.Indices[corner + 1], piece.Indices[corner + 2]);
                    indices.AddRange([first + a, first + (isMirrored ? c : b), first + (isMirrored ? b : c)]);
                }
            }
        }

        var all = new List<uint>();
        var ranges = batches.Select(batch =>
        {
            all.AddRange(batch.Value);
            return (batch.Key, new IndexRange(all.Count - batch.Value.Count, batch.Value.Count));
        }).ToArray();
        return new([.. vertices], [.. all], ranges, new(all.Count, 0), []);
    }
}
