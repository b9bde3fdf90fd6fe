using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>A unit source with equipment slots.</summary>
public interface IEquipmentUser
{
    void Equip(EquipmentSlot slot, Equipment? equipment);

    Equipment? Equipped(EquipmentSlot slot);
}

/// <summary>Reads the slots of any unit source.</summary>
public static class CombatUnitConvertibleHelper
{
    /// <summary>Null for an empty slot, and for a source without slots.</summary>
    public static Equipment? Equipped(this ICombatUnitConvertible unit, EquipmentSlot slot) => (unit as IEquipmentUser)?.Equipped(slot);
}
