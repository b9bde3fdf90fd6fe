/*
 * Keeps a lineup of goods on the account and sells from it. Index restocks when the lineup is
 * missing or has expired, while Reset charges gems and restocks at once. Buy never restocks: it
 * finds each line in the current lineup, adds the price to a bill kept by currency, lets HandOver
 * give the goods, and settles the bill at the end.
 */
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Server;

/// <summary>The shop. Items never run out; each piece of equipment and each sigil is sold once.</summary>
internal static class ShopOperations
{
    public static GetShopIndexResult Index(Call call)
    {
        var lineup = CurrentLineup(call) ?? Restock(call);
        return new() { expires = lineup.Expires.ToUnixTimeMilliseconds(), goods = lineup.Goods };
    }

    public static PostShopResetResult Reset(Call call, PostShopResetParam param)
    {
        // Paid before restocking, so that if this throws, the old lineup stays in place.
        call.Account.PayGems(Tariff.SHOP_RESET_GEMS, param.paidGem, param.freeGem);
        return new() { goods = Restock(call).Goods };
    }

    public static PostShopBuyResult Buy(Call call, PostShopBuyParam param)
    {
        var (account, lineup) = (call.Account, CurrentLineup(call));
        var bought = new PostShopBuyResult { items = [], equipments = [], sigils = [] };
        var bill = new Dictionary<PriceType, long> { [PriceType.Gem] = 0, [PriceType.Gold] = 0 };
        foreach (var line in Require.List(param.goodsQuantities))
        {
            var goods = lineup?.Goods.Find(goods => goods.id == line.id);
            // Without a current lineup goods is null, so any line is refused here, as is a piece
            // already sold, even by an earlier line of the same request.
            Require.That(goods is { inStock: true }, UnknownShopError);
            var offer = goods.ToData().FirstOrDefault(offer => (int)offer.PriceType == line.priceType);
            // Equipment and sigils are single objects, so their quantity must be 1; only items
            // sell in greater numbers.
            Require.That(offer is not null && line.quantity >= 1 && (line.quantity == 1 || goods.item is not null));
            // Widened before multiplying, since a price of 50,000 times 50,000 is 2.5 billion,
            // beyond int.
            bill[offer.PriceType] += (long)offer.Price * line.quantity;
            HandOver(call, goods, line.quantity, bought);
        }

        account.PayGold(bill[PriceType.Gold], param.gold);
        account.PayGems(bill[PriceType.Gem], param.paidGem, param.freeGem);
        return bought;
    }

    private static void HandOver(Call call, GoodsApiData goods, int count, PostShopBuyResult bought)
    {
        switch (goods)
        {
            case { item: { } item }:
                bought.items!.Add(call.Account.AddItems(item.itemCode, count, call.Store.NewId));
                break;
            case { equipment: { } piece }:
                call.Account.RequireRoomForEquipment();
                // Gives the very object that the lineup holds, so the piece keeps the id it was
                // minted with.
                call.Account.Equipments.Add(piece);
                bought.equipments!.Add(piece);
                goods.inStock = false;
                break;
            case { sigil: { } sigil }:
                call.Account.RequireRoomForSigil();
                call.Account.Sigils.Add(sigil);
                bought.sigils!.Add(sigil);
                goods.inStock = false;
                break;
        }
    }

    /// <summary>
    /// The expiry is exclusive: at the exact moment of Expires the lineup no longer counts.
    /// </summary>
    private static Lineup? CurrentLineup(Call call) => call.Account.Lineup is { } lineup && call.Now < lineup.Expires ? lineup : null;

    /// <summary>Lineups end at fixed hours, so a reset keeps the expiry that the screen is showing.</summary>
    private static Lineup Restock(Call call)
    {
        var (rules, mint, masters) = (ServerContent.Shop, new Mint(call), MasterSet.Shipped);
        var midnight = new DateTimeOffset(call.Now.Date, call.Now.Offset);
        var (kinds, level) = (masters.EquipmentMasterDao.List, call.Account.HighestClearedLevel());
        // Integer division finds the current slot, and adding one gives its end. With 6 hours per
        // lineup, 14:30 gives (14 / 6 + 1) * 6 = 18:00, and 20:00 gives 24, the next midnight.
        return call.Account.Lineup = new(
            midnight.AddHours((call.Now.Hour / rules.HoursPerLineup + 1) * rules.HoursPerLineup),
            [
                .. masters.ItemMasterDao.List.Select(master => Goods(mint.Item(master.Code, quantity: 1), master.Type)),
                .. Enumerable.Range(0, rules.Equipment).Select(_ => Goods(mint.Equipment(kinds, rules.Quality, level))),
                .. Enumerable.Range(0, rules.Sigils).Select(_ => Goods(mint.Sigil())),
            ]);
    }

    /// <summary>
    /// Goods take the id of the thing they hold, and Buy finds them by it.
    /// </summary>
    private static GoodsApiData Goods(ItemApiData item, ItemType type) =>
        new() { id = item.id, itemType = (int)type, item = item, inStock = true };

    private static GoodsApiData Goods(EquipmentApiData piece) =>
        new() { id = piece.id, itemType = (int)Mint.TypeOf(piece), equipment = piece, inStock = true };

    private static GoodsApiData Goods(SigilApiData sigil) =>
        new() { id = sigil.id, itemType = (int)ItemType.Sigil, sigil = sigil, inStock = true };
}
