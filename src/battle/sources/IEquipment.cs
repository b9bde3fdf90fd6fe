namespace Tavren.Battles;

/// <summary>A piece of equipment as a battle sees it.</summary>
public interface IEquipment
{
    /// <summary>The share of its wearer's agility that it takes, in per cent.</summary>
    int Weight { get; }

    /// <summary>Resolves the piece's enchantments onto a unit that is being built.</summary>
    void EnchantingTo(CombatUnit target);
}
