/*
 * Defines the sort and filter dialogs for equipment. Each presenter hands its base a template
 * name, the current choice and a callback, and its Build draws the options, taking sort captions
 * and the rarity group from EquipmentListing.
 */
using static Tavren.Services.EquipmentSortType;

namespace Tavren.Screens.Characters;

/// <summary>The sort dialog of a list of equipment.</summary>
public sealed class UICharacterEquipSortPresenter(EquipmentSortType sort, Action<EquipmentSortType> callback)
    : SortPresenter<EquipmentSortType>(TEMPLATE, sort, callback)
{
    /// <summary>
    /// Used by both the base call and the Template attribute, which must agree for the presenter to
    /// get this layout.
    /// </summary>
    private const string TEMPLATE = "UIBase/UICharacterEquip_Sort";

    [Template(TEMPLATE)]
    internal static SceneObject Build() =>
        new SortView<EquipmentSortType>().Dialog([Code, Level, Rarity, Hp, Pa, Ma, Sp, Pd, Md, Id], EquipmentListing.Caption);
}

/// <summary>The filter dialog of a list of equipment.</summary>
public sealed class UICharacterEquipFilterPresenter(
    Dictionary<EquipmentFilterType, bool> filter, Action<Dictionary<EquipmentFilterType, bool>> callback)
    : FilterPresenter<EquipmentFilterType>(TEMPLATE, filter, callback)
{
    private const string TEMPLATE = "UIBase/UICharacterEquip_Filter";

    [Template(TEMPLATE)]
    internal static SceneObject Build()
    {
        var view = new FilterView<EquipmentFilterType>();
        // The two sections mirror the two tests in EquipmentListing.Admits, rarity and unique
        // abilities.
        return view.Dialog(
            width: 1120,
            view.RaritySection(EquipmentListing.Rarities),
            view.Section(
                "エンチャント効果",
                columns: 3,
                [EquipmentFilterType.AbilityExist, EquipmentFilterType.AbilityNotExist],
                key => key == EquipmentFilterType.AbilityExist ? "あり" : "なし"));
    }
}
