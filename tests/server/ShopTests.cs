/*
 * Plays shop visits against the embedded server, with the test's clock deciding when a lineup
 * expires. Purchases go through Buy, which fetches the account afresh and works out the balances
 * that the request must state. The tests cover how long goods can be bought, how gems are split
 * between free and paid, and what a full sigil bag refuses.
 */
namespace Tavren.Server.Tests;

public sealed class ShopTests : ServerTest
{
    [Fact]
    public async Task ALineupLastsUntilItExpiresOrIsResetAndThenItsGoodsAreStale()
    {
        var player = await ExhibitionPlayer();
        var first = await player.Api.GetShopIndex();
        // One millisecond before expires the lineup is still unchanged. At expires itself its
        // goods are refused, so the limit is exclusive.
        Now = DateTimeOffset.FromUnixTimeMilliseconds(first.expires - 1).ToOffset(Now.Offset);
        Assert.Equal(JsonUtil.ToJson(first), JsonUtil.ToJson(await player.Api.GetShopIndex()));

        Now = Now.AddMilliseconds(1);
        await Refused(UnknownShopError, () => Buy(player, first.goods![^1]));
        var second = await player.Api.GetShopIndex();
        // A reset costs 10 gems, and the request states the balance left after paying. It replaces
        // the goods but keeps the expiry of the lineup before it.
        var reset = await player.Api.PostShopReset(new() { paidGem = player.Account.paidGem, freeGem = player.Account.freeGem - 10 });

        await Refused(UnknownShopError, () => Buy(player, second.goods![^1]));
        Assert.Equal(second.expires, (await player.Api.GetShopIndex()).expires);
        await Buy(player, reset.goods![^1]);
        await Refused(UnknownShopError, () => Buy(player, reset.goods[^1]));
    }

    [Fact]
    public async Task PaidGemsMakeUpForFreeOnes()
    {
        var player = await ExhibitionPlayer();
        var piece = (await player.Api.GetShopIndex()).goods!.First(goods => goods.item?.itemCode == 120005);
        var price = piece.ToData()[0].Price;
        // The division rounds down, so adding 2 leaves at least one whole piece to paid gems. With
        // 100 free gems and a price of 30, five pieces cost 150 and 50 come from paid gems.
        var count = player.Account.freeGem / price + 2;

        await Buy(player, piece, count);

        var account = await player.Fetch();
        Assert.Equal((0, player.Account.paidGem + player.Account.freeGem - count * price), (account.freeGem, account.paidGem));
        await Refused(InvalidRequestError, () => Buy(player, piece, account.paidGem / price + 1));
    }

    [Fact]
    public async Task AFullBagTakesNoMoreSigilsAndStartsNoRun()
    {
        var player = await ExhibitionPlayer();
        // The account is fetched anew in each round because the reset and the purchase both change
        // the balances that the next request must state.
        while (await player.Fetch() is { sigils.Count: < Tariff.INVENTORY_LIMIT } account)
        {
            var goods = (await player.Api.PostShopReset(new() { paidGem = account.paidGem, freeGem = account.freeGem - 10 })).goods!;
            Assert.DoesNotContain(goods, entry => entry.sigil?.actionCode == 155005);
            await Buy(player, goods.Where(entry => entry.sigil is not null).MinBy(entry => entry.sigil!.actionCode)!);
        }

        // Goods already bought would fail with UnknownShopError, so only an entry in stock can
        // show the refusal for a full bag.
        var unsold = (await player.Api.GetShopIndex()).goods!.Last(entry => entry.inStock);
        await Refused(SigilInventoryOver, () => Buy(player, unsold));
        await Refused(SigilInventoryOver, () => player.Api.PostDungeonStart(new() { dungeonCode = Floor1, level = 1 }));
    }

    private static async Task Buy(Device player, GoodsApiData goods, int count = 1)
    {
        var account = await player.Fetch();
        // May go below zero, and the shortfall is then taken from paid gems: -50 sends freeGem 0
        // and paidGem less 50. Nothing stops paidGem from going negative too, which is how a test
        // asks for more than the player can pay.
        var freeLeft = account.freeGem - goods.ToData()[0].Price * count;
        await player.Api.PostShopBuy(new()
        {
            goodsQuantities = [new() { id = goods.id, quantity = count }],
            gold = account.gold,
            freeGem = int.Max(freeLeft, 0),
            paidGem = account.paidGem + int.Min(freeLeft, 0),
        });
    }
}
