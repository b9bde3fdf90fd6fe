namespace Tavren.Battles;

/// <summary>Unit sources placed on the grid.</summary>
public interface ITeamComp
{
    IEnumerable<(Formation.Position Position, ICombatUnitConvertible Unit)> UnitSetups();
}
