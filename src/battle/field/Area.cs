namespace Tavren.Battles;

/// <summary>The shape that an attack covers around its target, as offsets in lines and columns.</summary>
public sealed class Area(params (int Line, int Column)[] areas)
{
    public static readonly Area Single = new((0, 0));

    /// <summary>Runs across the columns: the target's whole line, left to right.</summary>
    public static readonly Area Column = new((0, -2), (0, -1), (0, 0), (0, 1), (0, 2));

    /// <summary>Runs across the lines: the target's whole column, front to back.</summary>
    public static readonly Area Line = new((-2, 0), (-1, 0), (0, 0), (1, 0), (2, 0));

    private readonly Formation.Position[][] covered = [.. Formation.AllPositions.Select(target => target.ShiftEach(areas).ToArray())];

    public IReadOnlyList<(int Line, int Column)> Areas => areas;

    public IReadOnlyList<Formation.Position> InArea(Formation.Position target) => covered[target.Index];
}
