namespace Tavren.Engine.Figures;

/// <summary>One copy of a part on its way into the mesh, with all that its groups have handed down.</summary>
internal sealed record Placing(Part Part, Matrix4x4 Frame, Palette Palette, IReadOnlyDictionary<string, Part> Pieces)
{
    public int Depth { get; init; }

    /// <summary>Whether it is the mirrored copy, which rides the other side's bones.</summary>
    public bool IsTwin { get; init; }

    public int? Drifter { get; init; }
    public Vector3 RoundAbout { get; init; }
    public Vector3 WindFrom { get; init; }
    public float Shade { get; init; } = 1;

    public int[] Bones(Skeleton skeleton) =>
        Part.Bone is { } names ? [.. names.Select(name => skeleton.IndexOf(IsTwin ? Skeleton.Twin(name) : name, Part.Place))] : [0];
}
