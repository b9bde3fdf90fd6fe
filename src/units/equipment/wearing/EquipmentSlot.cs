using Tavren.Masters;

namespace Tavren.Equipments;

/// <summary>The equipment slots, numbered as in a unit's list of ids.</summary>
public enum EquipmentSlot
{
    Wepon,
    Armor,
    Accessory1,
    Accessory2,
    Accessory3,
    Relic,
}

/// <summary>What goes into each slot; nothing goes into <see cref="EquipmentSlot.Relic"/>.</summary>
public static class EquipmentSlotHelper
{
    private static readonly Dictionary<EquipmentSlot, EqCategory> categories = new()
    {
        [EquipmentSlot.Wepon] = EqCategory.Weapon,
        [EquipmentSlot.Armor] = EqCategory.Armor,
        [EquipmentSlot.Accessory1] = EqCategory.Accessory,
        [EquipmentSlot.Accessory2] = EqCategory.Accessory,
        [EquipmentSlot.Accessory3] = EqCategory.Accessory,
    };

    /// <summary>The five slots that take a piece, in order.</summary>
    public static IReadOnlyList<EquipmentSlot> WearableSlots { get; } = [.. categories.Keys.Order()];

    public static int ToIndex(this EquipmentSlot slot) => (int)slot;

    public static EqCategory ToEqCategory(this EquipmentSlot equipmentType) => categories[equipmentType];

    public static ItemType ToItemType(this EquipmentSlot equipmentType) => equipmentType.ToEqCategory().ToItemType();
}
