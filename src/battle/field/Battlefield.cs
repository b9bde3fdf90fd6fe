namespace Tavren.Battles;

/// <summary>The live state of one battle: its random source, its turn counter and the two boards.</summary>
public sealed class Battlefield
{
    private readonly TeamCell[] cells;

    public Battlefield(IRandomNumberGenerator rng)
    {
        RNG = rng;
        Blue = new TeamBoard(this, TeamId.Blue);
        Red = new TeamBoard(this, TeamId.Red);
        cells = [.. Blue.Cells, .. Red.Cells];
    }

    /// <summary>Every rule draws from here, so the number and order of draws are part of the result.</summary>
    public IRandomNumberGenerator RNG { get; private set; }

    /// <summary>The number of the turn being played, from 1.</summary>
    public int Turns { get; private set; } = 1;

    public TeamBoard Blue { get; }

    public TeamBoard Red { get; }

    public void Turned() => Turns++;

    public IEnumerable<TeamBoard> Teams() => [Blue, Red];

    public IEnumerable<TeamCell> Cells() => cells;

    public TeamBoard GetTeam(TeamId teamId) => teamId switch
    {
        TeamId.Blue => Blue,
        TeamId.Red => Red,
        _ => throw new ArgumentOutOfRangeException(nameof(teamId)),
    };

    public CombatUnit Deploy(TeamId team, Formation.Position position, ICombatUnitConvertible member, IEngageContext context)
    {
        var board = GetTeam(team);
        var unit = new CombatUnit(board[position], member, context);
        board.Depoy(position, unit);
        return unit;
    }

    /// <summary>The units that stand on a cell, alive or not, blue before red.</summary>
    public IEnumerable<CombatUnit> AllUnits() => cells.Units();

    public IEnumerable<CombatUnit> AllNormalUnits() => AllUnits().Normal();

    /// <summary>An escape decides the battle even when a side was wiped out in the same turn.</summary>
    public BattleDecided? Decided() => (Blue.HasEscaped(), Red.HasEscaped(), Blue.IsDefeat(), Red.IsDefeat()) switch
    {
        (true, true, _, _) => BattleDecided.Draw,
        (true, _, _, _) => BattleDecided.EscapeWas(TeamId.Blue),
        (_, true, _, _) => BattleDecided.EscapeWas(TeamId.Red),
        (_, _, true, true) => BattleDecided.Draw,
        (_, _, _, true) => BattleDecided.WonBy(TeamId.Blue),
        (_, _, true, _) => BattleDecided.WonBy(TeamId.Red),
        _ => null,
    };

    /// <summary>Rates an action on another random source, so that looking at it does not change the battle.</summary>
    internal AI.TurnActionEfficacy EfficacyAside(ITurnAction action, IRandomNumberGenerator scratch)
    {
        var own = RNG;
        RNG = scratch;
        try
        {
            return action.Efficacy();
        }
        finally
        {
            RNG = own;
        }
    }
}
