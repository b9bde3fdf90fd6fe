/*
 * Grades a unit's health against its maximum, and its buffs and debuffs against a fixed count, for
 * use in rating actions.
 */
using Tavren.Math;

namespace Tavren.Battles;

/// <summary>How a unit stands, as degrees of truth.</summary>
public readonly record struct CombatUnitStatus(Fuzzy.Value Healthy, Fuzzy.Value Buffed, Fuzzy.Value Debuffed)
{
    /// <summary>
    /// Buffs and debuffs are counted apart, each against this number.
    /// </summary>
    private const int SATURATING_ENCHANTS = 8;

    public static CombatUnitStatus Create(CombatUnit unit) => new(
        Fuzzy.Grade(unit.Health, 0, unit.MaxHealth),
        Fuzzy.Grade(unit.Enchants<IBuffEnchant>().Length, 0, SATURATING_ENCHANTS),
        Fuzzy.Grade(unit.Enchants<IDebuffEnchant>().Length, 0, SATURATING_ENCHANTS));
}
