namespace Tavren.Battles;

/// <summary>The agility that a piece of equipment costs its wearer, rounded toward zero.</summary>
public sealed class EquipmentWeightEnchant(CombatUnit target, IEquipment equipment) : Enchant(target), IAgilityEnchant
{
    private readonly int penalty = (equipment.Weight / -100f * target.BaseAgility).CeilToInt();

    public IEquipment Equipment => equipment;

    public int AdditionalAgility() => penalty;
}
