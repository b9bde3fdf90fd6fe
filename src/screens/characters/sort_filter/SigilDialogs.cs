/*
 * Supplies the keys, captions and layout of the two sigil dialogs, while the base presenters
 * handle the taps and the calling back. In each class one TEMPLATE constant goes both to the base
 * constructor and to the attribute on Build, which keeps the path opened and the path built the
 * same.
 */
using Tavren.Masters;

namespace Tavren.Screens.Characters;

/// <summary>The sort dialog of a list of sigils.</summary>
public sealed class UICharacterSigilSortPresenter(SigilSortType sort, Action<SigilSortType> callback)
    : SortPresenter<SigilSortType>(TEMPLATE, sort, callback)
{
    private const string TEMPLATE = "UIBase/UICharacterSigil_Sort";

    [Template(TEMPLATE)]
    internal static SceneObject Build() => new SortView<SigilSortType>().Dialog(Enum.GetValues<SigilSortType>(), SigilListing.Caption);
}

/// <summary>The filter dialog of a list of sigils.</summary>
public sealed class UICharacterSigilFilterPresenter(
    Dictionary<SigilFilterType, bool> filter, Action<Dictionary<SigilFilterType, bool>> callback)
    : FilterPresenter<SigilFilterType>(TEMPLATE, filter, callback)
{
    private const string TEMPLATE = "UIBase/UICharacterSigil_Filter";

    [Template(TEMPLATE)]
    internal static SceneObject Build()
    {
        var (view, masters) = (new FilterView<SigilFilterType>(), MasterSet.Shipped);
        // A caption is found by the key's distance from the first of its group: Condition03 is 2
        // past Condition01, giving code 153003, and Action02 gives 155002. Reordering the enum
        // would therefore mislabel the switches.
        return view.Dialog(
            width: 1780,
            view.Section("条件", columns: 3, SigilListing.Conditions, key =>
                masters.SigilConditionMasterDao.FindByCode(SigilListing.FIRST_CONDITION + (key - SigilFilterType.Condition01)).Description),
            view.Section("行動", columns: 5, SigilListing.Actions, key =>
                masters.SigilActionMasterDao.FindByCode(SigilListing.FIRST_ACTION + (key - SigilFilterType.Action01)).Description));
    }
}
