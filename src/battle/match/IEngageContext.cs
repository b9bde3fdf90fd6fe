namespace Tavren.Battles;

/// <summary>The condition in which a unit enters a battle.</summary>
public interface IEngageContext
{
    HealthState Health { get; }

    /// <summary>Each makes one enchantment for the new unit, which takes them on before its starting health is set.</summary>
    IReadOnlyList<Func<CombatUnit, IEnchant>> MakeEnchants { get; }
}

/// <summary>Says in which condition each unit of a team enters.</summary>
public interface IEngageUnitContextFactory
{
    IEngageContext Create(ICombatUnitConvertible unit);
}
