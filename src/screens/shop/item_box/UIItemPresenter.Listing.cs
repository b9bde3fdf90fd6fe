/*
 * Filters and sorts the cells of the item box for the tab that is shown, and opens the dialogs
 * that change how this is done. The switches read currentTab at each call and treat what is
 * neither Item nor Equipment as Sigil. ShowList calls ShowTools and Arrange, so the captions and
 * the grid follow the same settings. A changed filter leads straight to ShowList, while a changed
 * sort key or direction goes through Rearrange.
 */
using Tavren.Equipments;
using Tavren.Screens.Characters;
using Tavren.Sigils;
using static Tavren.Screens.Characters.Listing;
using static Tavren.Screens.Shop.ItemViewModel;

namespace Tavren.Screens.Shop;

// Each kind has a filter, a sort key and a direction of its own.
public sealed partial class UIItemPresenter
{
    /// <summary>
    /// The casts below need cells of the current tab: a sigil's cell under Tab.Equipment would
    /// throw. Rebuild keeps to this by making the cells anew from each published list before they
    /// are arranged.
    /// </summary>
    private List<UIItemCellViewData> Arrange(List<UIItemCellViewData> list) => viewModel.currentTab switch
    {
        Tab.Item => GetItemList(list),
        Tab.Equipment => GetEquipmentList(list),
        _ => GetSigilList(list),
    };

    /// <summary>
    /// The result is a new list, so _baseData keeps its own order and the cells that the filter
    /// hides.
    /// </summary>
    private List<UIItemCellViewData> GetItemList(List<UIItemCellViewData> list) =>
    [
        .. list.Where(cell => viewModel._itemFilter.Admits((ItemData)cell.Data))
            .Ordered(viewModel._itemAsc, cell => viewModel._itemSort.KeyOf((ItemData)cell.Data)),
    ];

    private List<UIItemCellViewData> GetEquipmentList(List<UIItemCellViewData> list) =>
    [
        .. list.Where(cell => viewModel._equipmentFilter.Admits((Equipment)cell.Data))
            .Ordered(viewModel._equipmentAsc, cell => viewModel._equipmentSort.KeyOf((Equipment)cell.Data)),
    ];

    private List<UIItemCellViewData> GetSigilList(List<UIItemCellViewData> list) =>
    [
        .. list.Where(cell => viewModel._sigilFilter.Admits((SigilData)cell.Data))
            .Ordered(viewModel._sigilAsc, cell => viewModel._sigilSort.KeyOf((SigilData)cell.Data)),
    ];

    private void ShowTools()
    {
        // A filter counts as set as soon as one of its values is true.
        var (isFiltered, caption, order) = viewModel.currentTab switch
        {
            Tab.Item => (viewModel._itemFilter.ContainsValue(true), Named(viewModel._itemSort, ItemListing.Caption), viewModel._itemAsc),
            Tab.Equipment => (viewModel._equipmentFilter.ContainsValue(true), Named(viewModel._equipmentSort, EquipmentListing.Caption),
                viewModel._equipmentAsc),
            _ => (viewModel._sigilFilter.ContainsValue(true), Named(viewModel._sigilSort, SigilListing.Caption), viewModel._sigilAsc),
        };
        view.tools.Show(isFiltered, caption, order);
    }

    /// <summary>The dialog writes into the filter that it is given.</summary>
    private UIBase FilterDialog() => viewModel.currentTab switch
    {
        Tab.Item => new UIItemFilterPresenter(viewModel._itemFilter, _ => ShowList()),
        Tab.Equipment => new UICharacterEquipFilterPresenter(viewModel._equipmentFilter, _ => ShowList()),
        _ => new UICharacterSigilFilterPresenter(viewModel._sigilFilter, _ => ShowList()),
    };

    /// <summary>
    /// The dialog starts from the present key and hands back the chosen one, which the view model's
    /// setter stores in Config.
    /// </summary>
    private UIBase SortDialog() => viewModel.currentTab switch
    {
        Tab.Item => new UIItemSortPresenter(viewModel._itemSort, key => Rearrange(() => viewModel._itemSort = key)),
        Tab.Equipment =>
            new UICharacterEquipSortPresenter(viewModel._equipmentSort, key => Rearrange(() => viewModel._equipmentSort = key)),
        _ => new UICharacterSigilSortPresenter(viewModel._sigilSort, key => Rearrange(() => viewModel._sigilSort = key)),
    };

    /// <summary>
    /// The switch only chooses which direction to flip; the flip itself happens when Rearrange runs
    /// the chosen action.
    /// </summary>
    private void FlipOrder() => Rearrange(viewModel.currentTab switch
    {
        Tab.Item => () => viewModel._itemAsc = viewModel._itemAsc.Flipped(),
        Tab.Equipment => () => viewModel._equipmentAsc = viewModel._equipmentAsc.Flipped(),
        _ => () => viewModel._sigilAsc = viewModel._sigilAsc.Flipped(),
    });

    /// <summary>
    /// The change has to come first, because ShowList reads the sort key and the direction while it
    /// arranges the cells.
    /// </summary>
    private void Rearrange(Action change)
    {
        change();
        ShowList();
    }
}
