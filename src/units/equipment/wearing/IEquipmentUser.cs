namespace Tavren.Equipments;

/// <summary>A unit source with equipment slots.</summary>
public interface IEquipmentUser
{
    void Equip(EquipmentSlot slot, Equipment? equipment);

    Equipment? Equipped(EquipmentSlot slot);
}
