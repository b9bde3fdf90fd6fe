using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>An enchantment that a relic made.</summary>
public interface IRelicEnchant : IEnchant
{
    Relic Relic { get; }
}

/// <inheritdoc/>
public interface IRelicEnchant<out T> : IRelicEnchant
{
    new T Relic { get; }
}

/// <summary>The base of the relics' enchantments, each of which lasts for one battle.</summary>
public abstract class RelicEnchant<T>(CombatUnit target, T relic) : Enchant(target), IRelicEnchant<T>
    where T : Relic
{
    public T Relic => relic;

    Relic IRelicEnchant.Relic => relic;
}
