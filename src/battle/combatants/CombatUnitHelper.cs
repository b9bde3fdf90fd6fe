/*
 * Tells pets from normal units by whether they implement IPetUnit, and filters sequences by that
 * or by being alive. Because the filters run during enumeration, Alive judges health at that
 * moment, not when it was called.
 */
namespace Tavren.Battles;

/// <summary>Lazy filters over units.</summary>
public static class CombatUnitHelper
{
    public static bool IsPet(this CombatUnit unit) => unit is IPetUnit;

    public static bool IsNormal(this CombatUnit unit) => unit is not IPetUnit;

    public static IEnumerable<CombatUnit> Alive(this IEnumerable<CombatUnit> units) => units.Where(unit => unit.IsAlive);

    public static IEnumerable<CombatUnit> Normal(this IEnumerable<CombatUnit> units) => units.Where(IsNormal);

    public static IEnumerable<CombatUnit> Pet(this IEnumerable<CombatUnit> units) => units.Where(IsPet);
}
