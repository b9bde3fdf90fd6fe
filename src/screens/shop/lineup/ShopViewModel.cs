/*
 * Keeps the shop's lineup as three sorted lists, with the goods on the card and the count to buy.
 * Fetch and ResetLineup hand the server's goods to Stock, which fills the lists, and then call
 * ShowTab, which chooses the goods for the card and publishes the current tab's list. The
 * constructor starts a fetch without waiting, so the lists stay empty until the reply comes. Buy
 * and ResetLineup hold a trade while they run and pay through Player.Prepay. Buy itself leaves the
 * lineup and the card as they are.
 */
using Tavren.Masters;

namespace Tavren.Screens.Shop;

/// <summary>The shop's lineup in three tabs, the goods that is looked at, and buying it.</summary>
public sealed class ShopViewModel
{
    private readonly GameController controller = GameController.Instance;
    private readonly ReactiveProperty<IReadOnlyList<GoodsData>> _listProperty = new([]);
    private readonly ReactiveProperty<GoodsData?> _detailProperty = new();
    private readonly ReactiveProperty<int> _buyCountProperty = new(1);
    private readonly ReactiveProperty<DateTime> _expiresProperty = new();
    private IReadOnlyList<GoodsData> _itemList = [];
    private IReadOnlyList<GoodsData> _equipmentList = [];
    private IReadOnlyList<GoodsData> _sigilList = [];

    public ShopViewModel() => ReloadNextExpiresList();

    public enum Tab
    {
        Item,
        Equipment,
        Sigil,
    }

    public ReadOnlyReactiveProperty<IReadOnlyList<GoodsData>> ListProperty => _listProperty;

    public ReadOnlyReactiveProperty<GoodsData?> DetailProperty => _detailProperty;

    public ReadOnlyReactiveProperty<int> BuyCountProperty => _buyCountProperty;

    /// <summary>When the lineup is next renewed, in local time.</summary>
    public ReadOnlyReactiveProperty<DateTime> ExpiresProperty => _expiresProperty;

    public Tab currentTab { get; private set; } = Tab.Equipment;

    /// <summary>Where the list is scrolled to, from 0 at the top.</summary>
    public float Position { get; set; }

    private PlayerManager Player => controller.PlayerManager;

    /// <summary>Fetches the lineup again, and keeps the player's place in it.</summary>
    public void ReloadList() => Fetch(keepsPlace: true).Detach();

    /// <summary>Fetches the lineup, and shows it from the top.</summary>
    public void ReloadNextExpiresList() => Fetch(keepsPlace: false).Detach();

    public void SelectTab(Tab tab)
    {
        currentTab = tab;
        ShowTab(keepsPlace: false);
    }

    public void ShowDetail(GoodsData? data)
    {
        // The count goes back first, so that whoever watches the detail does not meet new goods
        // with the count chosen for the last ones. Showing the same goods again resets it too.
        _buyCountProperty.Value = 1;
        _detailProperty.Value = data;
    }

    /// <summary>
    /// Whatever is not priced in gems is paid in gold.
    /// </summary>
    public int BalanceFor(GoodsData goods) => goods.PriceType == PriceType.Gem ? Player.GetGem() : Player.GetGold();

    public int OwnedQuantity(ItemGoodsData goods) => Player.GetItemDataByCode(goods.ItemData.ItemCode)?.Quantity ?? 0;

    public void MinusCount() => _buyCountProperty.Value = int.Max(_buyCountProperty.Value - 1, 1);

    public void PlusCount()
    {
        // Tests the count after the step: with 250 gold and a price of 100 it stops at 2, since 3
        // would cost 300. With no goods shown, nothing happens.
        if (_detailProperty.Value is { } goods && CanAfford(goods, _buyCountProperty.Value + 1))
        {
            _buyCountProperty.Value++;
        }
    }

    /// <exception cref="ShortOfMoneyException">Nothing has been spent or sent.</exception>
    public async Task<GoodsData> Buy()
    {
        // Goods and count are read once, before the first await, so that a change on the screen
        // during the request does not alter this purchase.
        var goods = _detailProperty.Value ?? throw new InvalidOperationException("No goods is shown.");
        var (count, isInGems) = (_buyCountProperty.Value, goods.PriceType == PriceType.Gem);
        // PlusCount tests only the steps above 1, so a single piece that is too dear is caught
        // here, before the trade begins.
        if (!CanAfford(goods, count))
        {
            throw new ShortOfMoneyException(isInGems ? "ダイヤが足りません。" : "ゴールドが足りません。");
        }

        using var trade = Player.BeginTrade();
        Action<int> spend = isInGems ? Player.UseGem : Player.UseGold;
        // The product cannot overflow, as CanAfford has found it no greater than the balance,
        // which is an int. The gold and the gems in the request are read when Prepay calls the
        // second lambda, not when Buy starts, and are sent whichever currency pays.
        var bought = await Player.Prepay(() => spend(goods.Price * count), () => controller.ApiClient.PostShopBuy(new()
        {
            goodsQuantities = [new() { id = goods.Id, priceType = (int)goods.PriceType, quantity = count }],
            gold = Player.PlayerData.Gold,
            paidGem = Player.PlayerData.PayedGem,
            freeGem = Player.PlayerData.FreeGem,
        }));
        Player.Receive(bought.items, bought.equipments, bought.sigils);
        return goods;
    }

    /// <summary>The caller checks first that there are enough gems.</summary>
    public async Task ResetLineup()
    {
        using var trade = Player.BeginTrade();
        var reset = await Player.Prepay(
            () => Player.UseGem(Tariff.SHOP_RESET_GEMS),
            () => controller.ApiClient.PostShopReset(new() { paidGem = Player.PlayerData.PayedGem, freeGem = Player.PlayerData.FreeGem }));
        // A reply without goods empties all three tabs. The time of the next renewal is not
        // touched here.
        Stock(reset.goods ?? []);
        ShowTab(keepsPlace: false);
    }

    /// <summary>
    /// Multiplied as long: 2,000,000,000 times 2 would wrap to -294,967,296 as an int and pass as
    /// affordable.
    /// </summary>
    private bool CanAfford(GoodsData goods, int count) => BalanceFor(goods) >= (long)goods.Price * count;

    private async Task Fetch(bool keepsPlace)
    {
        var index = await controller.ApiClient.GetShopIndex();
        var expires = DateTimeOffset.FromUnixTimeMilliseconds(index.expires);
        // The server's milliseconds count from 1970 in UTC and are moved to the clock's offset: at
        // +9 hours, 0 becomes 09:00 on the first day.
        _expiresProperty.Value = expires.ToOffset(controller.Platform.Clock.Now.Offset).DateTime;
        Stock(index.goods ?? []);
        ShowTab(keepsPlace);
    }

    private void Stock(List<GoodsApiData> lineup)
    {
        // Items run from the lowest rarity to the highest, equipment the other way round; the
        // later keys only settle ties.
        _itemList =
        [
            .. Of<ItemGoodsData>(ItemType.Piece, ItemType.Item)
                .OrderBy(goods => goods.ItemData.Master.Rarity).ThenBy(goods => goods.ItemData.ItemCode),
        ];
        _equipmentList =
        [
            .. Of<EquipmentGoodsData>(ItemType.Wepon, ItemType.Armor, ItemType.Accessory)
                .OrderByDescending(goods => goods.Equipment.Rarity).ThenBy(goods => goods.Equipment.SourceId),
        ];
        _sigilList =
        [
            .. Of<SigilGoodsData>(ItemType.Sigil).OrderByDescending(goods => goods.SigilData.ActionCode)
                .ThenBy(goods => goods.SigilData.TargetCode).ThenBy(goods => goods.SigilData.ConditionCode),
        ];

        // One entry of the lineup may yield several goods, which are flattened into a single list.
        // The cast throws if ToData yields another kind than the item type promises, and an entry
        // whose type is in none of the three calls is left out.
        IEnumerable<TGoods> Of<TGoods>(params ItemType[] types) =>
            lineup.Where(goods => types.Contains((ItemType)goods.itemType)).SelectMany(goods => goods.ToData()).Cast<TGoods>();
    }

    private void ShowTab(bool keepsPlace)
    {
        var list = currentTab switch
        {
            Tab.Item => _itemList,
            Tab.Equipment => _equipmentList,
            _ => _sigilList,
        };
        // With an empty card, or when the offer has gone from this tab, nothing is kept: the list
        // goes to the top and its first goods take the card, or null if the list is empty. Kept
        // goods are the new record from the latest lineup, not the old object.
        var kept = keepsPlace ? list.FirstOrDefault(goods => goods.IsSameOffer(_detailProperty.Value)) : null;
        Position = kept is null ? 0 : Position;
        ShowDetail(kept ?? list.ElementAtOrDefault(0));
        // Published last, so that whoever redraws the list finds Position and the detail already
        // set.
        _listProperty.Value = list;
    }
}
