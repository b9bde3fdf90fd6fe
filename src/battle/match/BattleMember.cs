namespace Tavren.Battles;

/// <summary>A unit source at its place in the formation, and the condition in which it enters the battle.</summary>
public sealed class BattleMember(Formation.Position position, ICombatUnitConvertible unit, IEngageContext engageContext)
{
    public Formation.Position Position => position;

    public ICombatUnitConvertible Unit { get; set; } = unit;

    public IEngageContext EngageContext { get; set; } = engageContext;

    public static IEnumerable<BattleMember> By(ITeamComp comp, IEngageUnitContextFactory contextFactory)
    {
        foreach (var (position, unit) in comp.UnitSetups())
        {
            yield return new BattleMember(position, unit, contextFactory.Create(unit));
        }
    }

    /// <summary>Also sets every source that allows it to the given level.</summary>
    public static IEnumerable<BattleMember> By(ITeamComp comp, IEngageUnitContextFactory contextFactory, int level)
    {
        foreach (var (position, unit) in comp.UnitSetups())
        {
            (unit as ILevelControllable)?.ChangeLevel(level);
            yield return new BattleMember(position, unit, contextFactory.Create(unit));
        }
    }
}
