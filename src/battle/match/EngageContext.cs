namespace Tavren.Battles;

/// <summary>The shared entry condition of every battle outside a dungeon.</summary>
public static class EngageContext
{
    public static readonly PlainEngageContext Plain = new();
    public static readonly PlainEngageContext.Factory PlainFactory = new();
}

/// <summary>Full health and nothing extra.</summary>
public sealed class PlainEngageContext : IEngageContext
{
    public HealthState Health => HealthState.Full;

    public IReadOnlyList<Func<CombatUnit, IEnchant>> MakeEnchants => [];

    public sealed class Factory : IEngageUnitContextFactory
    {
        public IEngageContext Create(ICombatUnitConvertible unit) => EngageContext.Plain;
    }
}
