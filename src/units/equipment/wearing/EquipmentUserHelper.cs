namespace Tavren.Equipments;

/// <summary>Freezes and restores what a unit wears.</summary>
public static class EquipmentUserHelper
{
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
