/*
 * Takes goods off the call's account and pays for them in gold. Each public method adds up the
 * proceeds while it removes what is sold, then Credit compares the total with the client's own
 * figures before it sets the new balance.
 */
namespace Tavren.Server;

/// <summary>Selling for gold. What is worn or locked cannot be sold.</summary>
internal static class SaleOperations
{
    public static PostItemSaleResult SellItems(Call call, PostItemSaleParam param)
    {
        long proceeds = 0;
        // The client sends what remains, not what is sold: a stack of 10 with 3 left sells 7,
        // which at a price of 20 adds 140. Zero left sells the whole stack.
        foreach (var left in Require.List(param.itemQuantities))
        {
            var stack = call.Account.Item(left.id);
            Require.That(left.quantity >= 0 && left.quantity <= stack.quantity && !call.Account.LockedItems.Contains(stack.id));
            proceeds += (long)stack.ToData().SalesGoldPrice * (stack.quantity - left.quantity);
            stack.quantity = left.quantity;
        }

        return new() { gold = Credit(call.Account, proceeds, param.deltaGold, param.gold) };
    }

    public static PostEquipmentSaleResult SellEquipment(Call call, PostEquipmentSaleParam param)
    {
        long proceeds = 0;
        // The loop runs over the ids, so removing a piece from Equipments does not disturb it, and
        // a repeated id is looked up after its piece has gone.
        foreach (var piece in Require.List(param.equipmentIds).Select(call.Account.Equipment))
        {
            Require.That(!piece.isLocked && !call.Account.Characters.Exists(character => character.equipmentIds!.Contains(piece.id)));
            proceeds += piece.ToData().SalesGoldPrice;
            call.Account.Equipments.Remove(piece);
        }

        return new() { gold = Credit(call.Account, proceeds, param.deltaGold, param.gold) };
    }

    public static PostSigilSaleResult SellSigils(Call call, PostSigilSaleParam param)
    {
        long proceeds = 0;
        foreach (var sigil in Require.List(param.sigilIds).Select(call.Account.Sigil))
        {
            Require.That(!sigil.isLocked && !call.Account.Characters.Exists(character => character.sigilIds!.Contains(sigil.id)));
            proceeds += sigil.ToData().SalesGoldPrice;
            call.Account.Sigils.Remove(sigil);
        }

        return new() { gold = Credit(call.Account, proceeds, param.deltaGold, param.gold) };
    }

    private static int Credit(Account account, long proceeds, int claimedProceeds, int goldAfter)
    {
        // With 100 gold and proceeds of 140, only the claims 140 and 240 pass. The sum is a long,
        // so one beyond int matches no claim instead of wrapping round.
        Require.That(claimedProceeds == proceeds && goldAfter == account.Gold + proceeds);
        return account.Gold = goldAfter;
    }
}
