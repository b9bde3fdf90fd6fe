/*
 * Holds the tab that the item box shows, the list and the record that it publishes, and the sale
 * of records. Choosing a tab sets currentTab, clears the detail and publishes the tab's list, in
 * that order, so that a subscriber to the list reads the new tab and no record of the old one. The
 * three sale methods share Sell, which changes the player's data only after its request has
 * returned. A sale does not publish the list again; the caller runs ReLoadList for that.
 */
using Tavren.Equipments;
using Tavren.Screens.Characters;
using Tavren.Sigils;

namespace Tavren.Screens.Shop;

/// <summary>The item box's state: which kind is shown and how, the record on the card, and selling.</summary>
public sealed class ItemViewModel
{
    /// <summary>
    /// The filters last as long as this object, while the sort keys and directions below are read
    /// from Config and written to it.
    /// </summary>
    public readonly Dictionary<ItemFilterType, bool> _itemFilter = Listing.EmptyFilter<ItemFilterType>();
    public readonly Dictionary<EquipmentFilterType, bool> _equipmentFilter = Listing.EmptyFilter<EquipmentFilterType>();
    public readonly Dictionary<SigilFilterType, bool> _sigilFilter = Listing.EmptyFilter<SigilFilterType>();

    private readonly GameController controller = GameController.Instance;
    private readonly ReactiveProperty<IReadOnlyList<IItemData>> _listProperty = new([]);
    private readonly ReactiveProperty<IItemData?> _detailProperty = new();

    public ItemViewModel() => SelectEquipment();

    /// <summary>
    /// UIItemView.ShowMode uses the numbers of these values as positions of tabs and cards, so the
    /// order must match theirs.
    /// </summary>
    public enum Tab
    {
        Item,
        Equipment,
        Sigil,
    }

    /// <summary>It may be the player's own list, published again whenever it has been changed.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<IItemData>> ListProperty => _listProperty;

    public ReadOnlyReactiveProperty<IItemData?> DetailProperty => _detailProperty;

    public Tab currentTab { get; private set; }

    public ItemSortType _itemSort { get => Config.ItemItemSort; set => Config.ItemItemSort = value; }

    public AscType _itemAsc { get => Config.ItemItemOrder; set => Config.ItemItemOrder = value; }

    public EquipmentSortType _equipmentSort { get => Config.ItemEquipSort; set => Config.ItemEquipSort = value; }

    public AscType _equipmentAsc { get => Config.ItemEquipOrder; set => Config.ItemEquipOrder = value; }

    public SigilSortType _sigilSort { get => Config.ItemSigilSort; set => Config.ItemSigilSort = value; }

    public AscType _sigilAsc { get => Config.ItemSigilOrder; set => Config.ItemSigilOrder = value; }

    private Config Config => controller.Config;

    private PlayerManager Player => controller.PlayerManager;

    /// <summary>The gold that records fetch. A stack of items is sold whole.</summary>
    public static int SalePriceOf(IEnumerable<IItemData> list) => list.Sum(data => data switch
    {
        ItemData stack => stack.SalesGoldPrice * stack.Quantity,
        Equipment piece => piece.SalesGoldPrice,
        _ => ((SigilData)data).SalesGoldPrice,
    });

    public void SelectItem() => Select(Tab.Item);

    public void SelectEquipment() => Select(Tab.Equipment);

    public void SelectSigil() => Select(Tab.Sigil);

    /// <summary>
    /// OnNext publishes even if the value is the list object already held, as after a sale of
    /// equipment; setting Value would take it for unchanged and tell nobody.
    /// </summary>
    public void ReLoadList() => _listProperty.OnNext(currentTab switch
    {
        Tab.Item => Player.PlayerData.Items.FindAll(stack => stack.Quantity > 0),
        Tab.Equipment => Player.PlayerData.Equipments,
        _ => Player.PlayerData.Sigils,
    });

    public void ShowDetail(IItemData? data) => _detailProperty.Value = data;

    /// <summary>A sold stack stays among the player's records, with nothing in it.</summary>
    public Task SaleItem(List<IItemData> list) => Sell<ItemData>(
        list,
        (gold, deltaGold, ids) => controller.ApiClient.PostItemSale(new()
        {
            gold = gold,
            deltaGold = deltaGold,
            itemQuantities = ids.ConvertAll(id => new QuantityInfoApiData { id = id, quantity = 0 }),
        }),
        stack =>
        {
            stack.Quantity = 0;
            Player.SetItemData(stack);
        });

    public Task SaleEquipment(List<IItemData> list) => Sell<Equipment>(
        list,
        (gold, deltaGold, ids) => controller.ApiClient.PostEquipmentSale(new() { gold = gold, deltaGold = deltaGold, equipmentIds = ids }),
        Player.RemoveEquipmentData);

    public Task SaleSigil(List<IItemData> list) => Sell<SigilData>(
        list,
        (gold, deltaGold, ids) => controller.ApiClient.PostSigilSale(new() { gold = gold, deltaGold = deltaGold, sigilIds = ids }),
        Player.RemoveSigilData);

    private void Select(Tab tab)
    {
        currentTab = tab;
        ShowDetail(null);
        ReLoadList();
    }

    private async Task Sell<T>(List<IItemData> list, Func<int, int, List<int>, Task> post, Action<T> giveUp)
    {
        // Cast and priced before anything is sent, so a record of another kind throws with no
        // request made. The price has to be taken now, since giving up a stack empties it: 3
        // pieces at 50 gold fetch 150 here and 0 afterwards.
        var (sold, deltaGold) = (list.Cast<T>().ToList(), SalePriceOf(list));
        using var trade = Player.BeginTrade();
        // The request carries the balance as it will be: with 1000 gold and a sale worth 150 it
        // sends 1150 and 150. If it throws, the lines below are skipped, and gold, records and
        // card stay as they were.
        await post(Player.GetGold() + deltaGold, deltaGold, list.ConvertAll(data => data.Id));
        Player.AddGold(deltaGold);
        sold.ForEach(giveUp);
        ShowDetail(null);
    }
}
