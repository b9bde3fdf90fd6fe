/*
 * Supplies the sort and filter dialogs for item lists. Each presenter hands its template key, the
 * current choice and a callback to a shared base class, and its static Build registers the
 * matching view under the same key.
 */
using Tavren.Screens.Characters;

namespace Tavren.Screens.Shop;

/// <summary>The sort dialog of a list of items.</summary>
public sealed class UIItemSortPresenter(ItemSortType sort, Action<ItemSortType> callback)
    : SortPresenter<ItemSortType>(TEMPLATE, sort, callback)
{
    /// <summary>
    /// Must stay a constant, since an attribute argument and the base constructor call both use it.
    /// </summary>
    private const string TEMPLATE = "UIBase/UIItem_Sort";

    [Template(TEMPLATE)]
    internal static SceneObject Build() => new SortView<ItemSortType>().Dialog(Enum.GetValues<ItemSortType>(), ItemListing.Caption);
}

/// <summary>The filter dialog of a list of items.</summary>
public sealed class UIItemFilterPresenter(Dictionary<ItemFilterType, bool> filter, Action<Dictionary<ItemFilterType, bool>> callback)
    : FilterPresenter<ItemFilterType>(TEMPLATE, filter, callback)
{
    private const string TEMPLATE = "UIBase/UIItem_Filter";

    [Template(TEMPLATE)]
    internal static SceneObject Build()
    {
        var view = new FilterView<ItemFilterType>();
        // Offers the same Rarities array that Admits indexes by rarity minus 1, so rarity 1
        // matches the first choice.
        return view.Dialog(width: 1120, view.RaritySection(ItemListing.Rarities));
    }
}
