using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>One hand-placed copy of a part: where, how far turned about the vertical, and how large.</summary>
public sealed record Copy(float X, float Y, float Z, float Yaw = 0, float Scale = 1)
{
    internal Matrix4x4 Placement => Curves.Placement(new(X, Y, Z), Rotations.FromEuler(new(0, Yaw, 0)), new(Scale));
}

/// <summary>Copies in a row, ring or fan, each one step further from its group's origin than the last.</summary>
public sealed record Repeat(int Count, Vector3 Turn = default, Vector3 Move = default, float Scale = 1)
{
    internal IEnumerable<Matrix4x4> Placements() => Enumerable.Range(0, int.Max(Count, 0))
        .Select(step => Curves.Placement(Move * step, Rotations.FromEuler(Turn * step), new(MathF.Pow(Scale, step))));
}

/// <summary>Copies strewn over a rectangle of the ground from a seed.</summary>
public sealed record Scatter(int Count, Vector2 X, Vector2 Z) : ISelfChecking
{
    private const int TriesPerCopy = 40;

    public int Seed { get; init; }
    public Vector2 Y { get; init; }
    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>How far a copy may be turned either way about each axis.</summary>
    public Vector3 Turn { get; init; } = new(0, 180, 0);

    /// <summary>The radii of an ellipse about the origin that stays empty.</summary>
    public Vector2? Clear { get; init; }

    /// <summary>The least distance between two copies.</summary>
    public float Apart { get; init; }

    public IEnumerable<string> Problems() => Scale.X > 0 && Scale.Y > 0 ? [] : ["a scatter's scale must be above zero"];

    internal List<Matrix4x4> Placements()
    {
        var dice = new Dice(Seed);
        float Within(Vector2 range) => float.Lerp(range.X, range.Y, dice.Next());
        var placed = new List<Matrix4x4>();
        for (var tries = 0; placed.Count < Count && tries < Count * TriesPerCopy; tries++)
        {
            var at = new Vector3(Within(X), Within(Y), Within(Z));
            var turn = Turn * new Vector3(dice.Signed(), dice.Signed(), dice.Signed());
            var scale = Within(Scale);
            var isInClearing = Clear is { } radii && (new Vector2(at.X, at.Z) / radii).Length() < 1;
            if (!isInClearing && placed.TrueForAll(other => Vector3.Distance(other.Translation, at) >= Apart))
            {
                placed.Add(Curves.Placement(at, Rotations.FromEuler(turn), new(scale)));
            }
        }

        return placed;
    }
}
