namespace Tavren.Battles;

/// <summary>Turns cells into the units that stand on them, lazily and in the order of the cells.</summary>
public static class TeamCellHelper
{
    public static IEnumerable<CombatUnit> Units(this IEnumerable<TeamCell> cells) =>
        cells.Where(cell => cell.HasUnit).Select(cell => cell.Unit!);

    public static IEnumerable<CombatUnit> LivingUnits(this IEnumerable<TeamCell> cells) =>
        cells.Where(cell => cell.Unit is { IsAlive: true }).Select(cell => cell.Unit!);
}
