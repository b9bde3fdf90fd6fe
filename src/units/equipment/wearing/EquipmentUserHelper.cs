using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Reads, freezes and restores what a unit wears.</summary>
public static class EquipmentUserHelper
{
    /// <summary>Null for an empty slot, and for a source without slots.</summary>
    public static Equipment? Equipped(this ICombatUnitConvertible unit, EquipmentSlot slot) => (unit as IEquipmentUser)?.Equipped(slot);

    public static EquipmentSnapshot? SnapshotOf(this IEquipmentUser user, EquipmentSlot slot) =>
        user.Equipped(slot) is { } piece ? EquipmentSnapshot.Take(piece) : null;

    /// <summary>Fills the slots in their order with new pieces; null empties a slot.</summary>
    public static void EquipRestored(this IEquipmentUser user, params EquipmentSnapshot?[] snapshots)
    {
        foreach (var (slot, snapshot) in EquipmentSlotHelper.WearableSlots.Zip(snapshots))
        {
            user.Equip(slot, snapshot?.RestoreAsOther());
        }
    }
}
