/*
 * Turns a UnitCondition into what one unit brings to a battle; the Factory looks that condition up
 * when Create is called for the unit.
 */
using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>Sends a unit into battle with its carried health and the enchantments of its relics.</summary>
public sealed class DungeonEngageContext(UnitCondition unitCondition) : IEngageContext
{
    public HealthState Health { get; } = unitCondition.Health;

    /// <summary>
    /// Holds functions, not enchants, because CreateEnchant needs the CombatUnit. They keep the
    /// order of the relics.
    /// </summary>
    public IReadOnlyList<Func<CombatUnit, IEnchant>> MakeEnchants { get; } =
        [.. unitCondition.Relics.Select(relic => new Func<CombatUnit, IEnchant>(relic.CreateEnchant))];

    public static Factory CreateFactory(Func<ICombatUnitConvertible, UnitCondition> condition) => new(condition);

    public sealed record Factory(Func<ICombatUnitConvertible, UnitCondition> Condition) : IEngageUnitContextFactory
    {
        public IEngageContext Create(ICombatUnitConvertible unit) => new DungeonEngageContext(Condition(unit));
    }
}
