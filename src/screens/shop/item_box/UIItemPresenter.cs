/*
 * Runs the item box: it ties the buttons to ItemViewModel and turns the lists published there into
 * cells of the grid. A published list goes through Rebuild, which makes new cells, and then
 * ShowList, which arranges them and fills an empty card with the first record. The buttons for
 * tabs and modes set their state first and then publish, because Rebuild reads checkMode and
 * currentTab. A sale begins in OfferSale, which opens either a refusal or the confirmation.
 */
using Tavren.Characters;
using Tavren.UI.View;

namespace Tavren.Screens.Shop;

/// <summary>The item box: the player's items, equipment and sigils, and the selling of the last two.</summary>
public sealed partial class UIItemPresenter() : UIPresenter<UIItemView>("UIBase/UIItem", UIGroup.MainScene)
{
    /// <summary>The slots before the relic's.</summary>
    private const int WORN_SLOTS = 5;

    private readonly ItemViewModel viewModel = new();
    /// <summary>
    /// Both maps lead from a record's id to the code of the character that wears it, and are filled
    /// once, when the presenter is made.
    /// </summary>
    private readonly Dictionary<int, int> characterEquipDic = WearersOf(character => character.EquipmentIds.Take(WORN_SLOTS));
    private readonly Dictionary<int, int> characterSigilDic = WearersOf(character => character.SigilIds);
    private SelectableGridSource<IItemData> grid = null!;
    private bool checkMode;

    /// <summary>A cell for every record of the kind, also those that the filter hides.</summary>
    private List<UIItemCellViewData> _baseData = [];

    private IItemData? Detail => viewModel.DetailProperty.CurrentValue;

    /// <summary>
    /// An id is looked up only in the map of its own kind. Items get an empty map, so their
    /// character code comes out as 0.
    /// </summary>
    private Dictionary<int, int> Wearers => viewModel.currentTab switch
    {
        ItemViewModel.Tab.Equipment => characterEquipDic,
        ItemViewModel.Tab.Sigil => characterSigilDic,
        _ => [],
    };

    public override void OnRevisible()
    {
        Controller.SetVisibleBottomNavigation(true);
        Stack.Replace([new UICommon3DPresenter()]);
    }

    protected override void Bind()
    {
        Scenes.Active.AmbientSky = Color.FromBytes(194, 183, 166);
        Controller.SoundManager.Play(Bgm.Home);
        OnRevisible();
        // The grid must exist before the list is watched: the view model has published its
        // equipment in its constructor, and subscribing delivers that value at once to Rebuild,
        // which fills the grid.
        view.scroller.Source = grid =
            new(UIItem_RowCellView.Template, UIItemView.numberOfCellsPerRow, UIItem_RowCellView.ROW_HEIGHT, CellViewSelected);
        Watch(viewModel.ListProperty, Rebuild);
        Watch(viewModel.DetailProperty, ShowDetail);
        BindMode(view.itemTab, isChecking: false, viewModel.SelectItem);
        BindMode(view.equipmentTab, isChecking: false, viewModel.SelectEquipment);
        BindMode(view.sigilTab, isChecking: false, viewModel.SelectSigil);
        BindMode(view.multiSaleReadyButton, isChecking: true, viewModel.ReLoadList);
        BindMode(view.multiSaleCancelButton, isChecking: false, viewModel.ReLoadList);
        OnTap(view.saleButton, () => OfferSale(cell => cell.Selected));
        OnTap(view.multiSaleButton, () => OfferSale(cell => cell.Checked));
        OnTap(view.tools.filterButton, () => Stack.AddFront(FilterDialog()));
        OnTap(view.tools.sortButton, () => Stack.AddFront(SortDialog()));
        OnTap(view.tools.ascButton, FlipOrder);
        view.AnimateIn();
    }

    /// <summary>
    /// A character with code 7 and the ids 12, 0 and 15 gives 12 to 7 and 15 to 7. If two
    /// characters name the same id, the first one counts; without DistinctBy the second would make
    /// ToDictionary throw.
    /// </summary>
    private static Dictionary<int, int> WearersOf(Func<CharacterData, IEnumerable<int>> worn) => Controller.PlayerManager.GetCharacterList()
        .SelectMany(worn, (character, id) => (id, character.CharacterCode)).Where(pair => pair.id != 0).DistinctBy(pair => pair.id)
        .ToDictionary();

    private void BindMode(Button button, bool isChecking, Action publish) => OnTap(button, () =>
    {
        // Set before publishing, since Rebuild copies the mode into each new cell. The new cells
        // start unchecked, so a change of tab or mode drops the picks.
        checkMode = isChecking;
        publish();
    });

    private void Rebuild(IReadOnlyList<IItemData> records)
    {
        _baseData =
        [
            .. records.Select(data => new UIItemCellViewData(data, Wearers.GetValueOrDefault(data.Id))
            {
                CheckMode = checkMode,
                Selected = data.Id == Detail?.Id,
            }),
        ];
        view.ShowMode(viewModel.currentTab, checkMode);
        // Counts all records of the kind, not only those that pass the filter.
        view.ShowCount(records.Count);
        ShowList();
    }

    private void ShowList()
    {
        // Read before the entries change, so that Reload can go back to the same place; a list
        // without rows starts at 0.
        var normalizedScrollPosition = view.scroller.RowCount == 0 ? 0 : view.scroller.Position;
        ShowTools();
        grid.Entries = Arrange(_baseData);
        // A record already on the card stays there even if the filter hides it. Otherwise the
        // first arranged record takes the card, or null if there is none. This comes before
        // Reload, so that the cells are drawn with the selection already marked.
        viewModel.ShowDetail(Detail ?? grid.Entries.ElementAtOrDefault(0)?.Data);
        view.scroller.Reload(normalizedScrollPosition);
    }

    private void ShowDetail(IItemData? data)
    {
        // Hidden cells are marked too, so the selection survives a change of filter. Without data
        // no cell is selected, since no id equals null.
        _baseData.ForEach(cell => cell.Selected = cell.Data.Id == data?.Id);
        view.cards.Show(data, Wearers);
    }

    private void CellViewSelected(DataIndexHolder cellView)
    {
        var cell = (UIItemCellViewData)grid.Entries[cellView.DataIndex];
        // A worn record, or a tap outside the check mode, always gives false. The check is drawn
        // straight afterwards, because a tap on the record that is already on the card publishes
        // nothing.
        cell.Checked = cell.CanBeChecked && !cell.Checked;
        ((UIItem_RowCellView)cellView).ShowCheck(cell);
        viewModel.ShowDetail(cell.Data);
    }

    private void OfferSale(Predicate<UIItemCellViewData> isPicked)
    {
        // The records of a running sale stay in the list until its request returns, so a second
        // sale could pick them again.
        if (Controller.PlayerManager.IsTrading)
        {
            return;
        }

        // Searches all cells, so a checked record is sold even if the filter has hidden it since.
        // Only the single sale can meet a worn record here, as worn ones cannot be checked.
        var picked = _baseData.FindAll(isPicked);
        var refusal = picked.Count == 0 ? "対象が選択されていません。" : picked.Exists(cell => cell.CharacterCode != 0) ? "装備中のため売却できません。" : null;
        Stack.AddFront(refusal is null
            ? new UIItemSellEquipDialogPresenter(viewModel, picked.ConvertAll(cell => cell.Data))
            : new UIDialogPresenter("売却", refusal, isModal: true));
    }
}
