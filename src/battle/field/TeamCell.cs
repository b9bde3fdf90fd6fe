namespace Tavren.Battles;

/// <summary>One place on a team's board, which holds at most one unit.</summary>
public sealed class TeamCell(TeamBoard teamBoard, Formation.Position position)
{
    private CombatUnit[] leavedUnits = [];
    private TeamCell[]? sameRows;
    private TeamCell[]? sameColumns;
    private TeamCell[]? nexts;

    public TeamBoard TeamBoard => teamBoard;

    public Formation.Position Position => position;

    /// <summary>A knocked-out unit stays here; only escaping or vanishing empties the cell.</summary>
    public CombatUnit? Unit { get; private set; }

    public Battlefield Field => teamBoard.Field;

    public TeamId TeamId => teamBoard.TeamId;

    public bool HasUnit => Unit is not null;

    internal bool HasEscaped => Array.Exists(leavedUnits, unit => unit.Escaped);

    public void DeployUnit(CombatUnit unit)
    {
        Unit = unit;
        unit.BattlefieldLeaving += () =>
        {
            leavedUnits = [.. leavedUnits, unit];
            Unit = null;
        };
    }

    public IReadOnlyList<CombatUnit> LeavedUnits() => leavedUnits;

    /// <summary>
    /// The cells that an action reaches from here. Melee reaches the foremost enemy line on which a unit lives; a ranged
    /// action reaches one line deeper for each line that this cell is nearer the front.
    /// </summary>
    public IReadOnlyList<TeamCell> InRange(Range range)
    {
        var enemy = Field.GetTeam(TeamId.OtherSide());
        return range switch
        {
            Range.Self => [this],
            Range.Friend => teamBoard.Cells,
            Range.Free => enemy.Cells,
            Range.Melee => enemy.ForemostLines(1),
            _ => enemy.ForemostLines(position.Line.RangedBonus()),
        };
    }

    public IReadOnlyList<TeamCell> InArea(Area area)
    {
        var positions = area.InArea(position);
        var cells = new TeamCell[positions.Count];
        for (var index = 0; index < cells.Length; index++)
        {
            cells[index] = teamBoard[positions[index]];
        }

        return cells;
    }

    public IReadOnlyList<TeamCell> SameRows() => sameRows ??= CellsAt(position.SameLines());

    public IReadOnlyList<TeamCell> SameColumns() => sameColumns ??= CellsAt(position.SameColumns());

    public IReadOnlyList<TeamCell> Nexts() => nexts ??= CellsAt(position.Nexts());

    private TeamCell[] CellsAt(IEnumerable<Formation.Position> positions) => [.. positions.Select(each => teamBoard[each])];
}
