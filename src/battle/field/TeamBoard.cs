namespace Tavren.Battles;

/// <summary>The nine cells of one team.</summary>
public sealed class TeamBoard
{
    private readonly TeamCell[] cells = new TeamCell[Formation.AllPositions.Count];

    public TeamBoard(Battlefield field, TeamId teamId)
    {
        Field = field;
        TeamId = teamId;
        for (var index = 0; index < cells.Length; index++)
        {
            cells[index] = new TeamCell(this, Formation.AllPositions[index]);
        }
    }

    public Battlefield Field { get; }

    public TeamId TeamId { get; }

    /// <summary>In the order of <see cref="Formation.AllPositions"/>.</summary>
    public IReadOnlyList<TeamCell> Cells => cells;

    public TeamCell this[Formation.Position position] => cells[position.Index];

    /// <summary>The units that stand on a cell, alive or not.</summary>
    public IEnumerable<CombatUnit> Units() => cells.Units();

    public void Depoy(Formation.Position position, CombatUnit unit) => this[position].DeployUnit(unit);

    public IEnumerable<CombatUnit> LeavedUnits() => cells.SelectMany(cell => cell.LeavedUnits());

    public bool HasEscaped() => Array.Exists(cells, cell => cell.HasEscaped);

    /// <summary>Pets do not keep a side in the fight.</summary>
    public bool IsDefeat() => !Array.Exists(cells, cell => cell.Unit is { IsAlive: true } unit && unit.IsNormal());

    /// <summary>Up to <paramref name="depth"/> lines, from the foremost one on which a unit lives.</summary>
    internal TeamCell[] ForemostLines(int depth)
    {
        var first = int.Max(0, Array.FindIndex(cells, cell => cell.Unit is { IsAlive: true })) / Formation.SIZE;
        var end = int.Min(first + depth, Formation.SIZE);
        return cells[(first * Formation.SIZE)..(end * Formation.SIZE)];
    }
}
