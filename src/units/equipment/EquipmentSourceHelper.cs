using Tavren.Masters;

namespace Tavren.Equipments;

/// <summary>A kind of equipment as a kind of item, for the screens that show both alike.</summary>
public static class EquipmentSourceHelper
{
    public static ItemMaster ToItemMaster(this EquipmentSource source) => ItemMaster.Create() with
    {
        Code = source.ItemCode,
        Type = source.Category.ToItemType(),
        Icon = source.ItemIcon,
        ItemName = source.Title,
        Description = source.Flavor,
    };
}
