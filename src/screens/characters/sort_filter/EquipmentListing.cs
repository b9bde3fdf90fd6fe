/*
 * Decides which equipment a list shows and in what order. Admits lets a piece through only if it
 * passes both the rarity group and the ability group of the filter. KeyOf puts the value from
 * ValueOf ahead of the tie-breaks, and Caption labels the same sort choices.
 */
using Tavren.Equipments;

namespace Tavren.Screens.Characters;

/// <summary>How equipment is filtered and sorted, in the picker and the item box alike.</summary>
public static class EquipmentListing
{
    /// <summary>
    /// Takes the values declared before AbilityExist, as the range's end is exclusive: if that were
    /// 4, entries 0 to 3. Admits indexes this array by a piece's rarity, so these values must come
    /// first and in the order of EqRarity.
    /// </summary>
    internal static readonly EquipmentFilterType[] Rarities = Enum.GetValues<EquipmentFilterType>()[..(int)EquipmentFilterType.AbilityExist];

    private static readonly EquipmentFilterType[] abilities = [EquipmentFilterType.AbilityExist, EquipmentFilterType.AbilityNotExist];

    public static bool Admits(this IReadOnlyDictionary<EquipmentFilterType, bool> filter, Equipment piece) =>
        filter.Admits(Rarities[(int)piece.Rarity], Rarities)
        && filter.Admits(piece.Source.HasUniqueAbilities ? EquipmentFilterType.AbilityExist : EquipmentFilterType.AbilityNotExist, abilities);

    /// <summary>The chosen value and its tie-breaks, for <see cref="Listing.Ordered"/>.</summary>
    public static (int, EqRarity, int, int) KeyOf(this EquipmentSortType sort, Equipment piece) =>
        (sort.ValueOf(piece), piece.Rarity, piece.Source.ItemCode, piece.Id);

    /// <summary>
    /// Rarity has no case of its own and falls to the default, as would any sort type added without
    /// one; Caption does the same.
    /// </summary>
    public static int ValueOf(this EquipmentSortType sort, Equipment piece) => sort switch
    {
        EquipmentSortType.Id => piece.Id,
        EquipmentSortType.Code => piece.Source.ItemCode,
        EquipmentSortType.Level => piece.Level,
        EquipmentSortType.Hp => piece.Health,
        EquipmentSortType.Sp => piece.Mana,
        EquipmentSortType.Pa => piece.AttackDamage,
        EquipmentSortType.Pd => piece.Armor,
        EquipmentSortType.Ma => piece.AbilityPower,
        EquipmentSortType.Md => piece.MagicResistance,
        _ => (int)piece.Rarity,
    };

    public static string Caption(this EquipmentSortType sort) => sort switch
    {
        EquipmentSortType.Id => "入手順",
        EquipmentSortType.Code => "種類",
        EquipmentSortType.Level => "Lv.",
        EquipmentSortType.Hp => "HP",
        EquipmentSortType.Sp => "SP",
        EquipmentSortType.Pa => "物攻",
        EquipmentSortType.Pd => "物防",
        EquipmentSortType.Ma => "魔攻",
        EquipmentSortType.Md => "魔防",
        _ => "レアリティ",
    };
}
