/*
 * Sorts equipment into three categories and maps each to its item type, throwing for a value
 * outside them, such as an undefined number cast to the enum.
 */
using Tavren.Masters;

namespace Tavren.Equipments;

/// <summary>The three kinds of equipment.</summary>
public enum EqCategory
{
    Weapon,
    Armor,
    Accessory,
}

/// <summary>Categories as item types.</summary>
public static class EqCategoryHelper
{
    public static ItemType ToItemType(this EqCategory eqCategory) => eqCategory switch
    {
        EqCategory.Weapon => ItemType.Wepon,
        EqCategory.Armor => ItemType.Armor,
        EqCategory.Accessory => ItemType.Accessory,
        _ => throw new ArgumentOutOfRangeException(nameof(eqCategory), eqCategory, null),
    };
}
