/*
 * Changes an account's characters: unlocks them, raises their experience and rank, and sets their
 * equipment, sigils and abilities. Requests state what is left of a stack after paying, so the
 * cost is worked out from the stored quantity. Release and RankUp pay through PayPieces before
 * they touch the character. Equip and SetSigil look the thing up in the account first, then leave
 * the moving between slots to CharacterApiData.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Masters;

namespace Tavren.Server;

/// <summary>
/// Unlocking, raising and dressing characters. A request states the totals after it, which must follow from the stored ones.
/// </summary>
internal static class CharacterOperations
{
    public static CharacterApiData Release(Call call, PostCharacterReleaseParam param)
    {
        Require.Known(MasterSet.Shipped.CharacterMasterDao, param.characterCode);
        Require.That(call.Account.CharacterOfKind(param.characterCode) is null);
        PayPieces(call.Account.Item(param.itemId), param.characterCode, Tariff.RELEASE_PIECES, param.quantity);
        return call.Account.AddCharacter(call.Store.NewId(), param.characterCode);
    }

    public static void GainExp(Call call, PostCharacterExpParam param)
    {
        var character = call.Account.Character(param.characterId);
        // A long, so that a large stack times its experience cannot wrap round and happen to equal
        // the stated total.
        long total = character.exp;
        foreach (var left in Require.List(param.items))
        {
            var stack = call.Account.Item(left.itemId);
            // The quantity is what remains, not what is spent: a stack of 10 reported as 7 spends
            // 3, which at 100 experience each adds 300.
            Require.That(Tariff.ItemExp.TryGetValue(stack.itemCode, out var exp) && left.quantity >= 0 && left.quantity <= stack.quantity);
            total += (long)exp * (stack.quantity - left.quantity);
            // Written back within the loop, so that an item listed twice is measured from what its
            // first entry left and is not counted twice.
            stack.quantity = left.quantity;
        }

        // The request states a total and not a gain: 500 stored and 300 gained must be given as
        // 800.
        Require.That(param.exp == total);
        character.exp = param.exp;
    }

    public static void RankUp(Call call, PostCharacterRankParam param)
    {
        var character = call.Account.Character(param.characterId);
        var rank = (CharacterRank)character.rank;
        Require.That(rank < ServerContent.Accounts.MaxRank);
        // The price is looked up by the rank being left, not the one being reached.
        PayPieces(call.Account.Item(param.itemId), character.characterCode, Tariff.RankUpPieces[rank], param.quantity);
        character.rank++;
    }

    /// <summary>The piece leaves any slot that held it, of this character or another: a preset is put on one slot at a time.</summary>
    public static void Equip(Call call, PostCharacterEquipmentParam param)
    {
        var (wearer, slot) = (call.Account.Character(param.characterId), (EquipmentSlot)param.equipmentSlot);
        Require.That(Enum.IsDefined(slot));
        // An id of 0 empties the slot, so there is no piece whose category could be compared.
        if (param.equipmentId != 0)
        {
            var kind = MasterSet.Shipped.EquipmentMasterDao.FindByCode(call.Account.Equipment(param.equipmentId).itemCode);
            Require.That(EquipmentSlotHelper.WearableSlots.Contains(slot) && slot.ToEqCategory() == kind.Category);
        }

        CharacterApiData.Wear(call.Account.Characters, wearer, param.equipmentSlot, param.equipmentId);
    }

    /// <summary>The sigil leaves any slot that held it, as a piece does.</summary>
    public static void SetSigil(Call call, PostCharacterSigilParam param)
    {
        var carrier = call.Account.Character(param.characterId);
        Require.That(param.sigilSlot >= 0 && param.sigilSlot < carrier.sigilIds!.Count);
        // A sigil id passes through the account's own sigils before it is used; 0 empties the slot
        // and skips that lookup.
        CharacterApiData.Carry(call.Account.Characters, carrier, param.sigilSlot, param.sigilId == 0 ? 0 : call.Account.Sigil(param.sigilId).id);
    }

    public static void SetAbilities(Call call, PostCharacterAbilityParam param)
    {
        // A missing list has a null count, which differs from the number required, so it is
        // refused as well.
        Require.That(param.abilityFlags?.Count == CharacterData.ABILITY_COUNT);
        call.Account.Character(param.characterId).abilityFlags = param.abilityFlags;
    }

    private static void PayPieces(ItemApiData stack, int characterCode, int price, int left)
    {
        // Each character has its own rank item, so another character's pieces cannot pay.
        Require.That(stack.itemCode == MasterSet.Shipped.CharacterMasterDao.FindByCode(characterCode).RankItemCode);
        // With 30 held and a price of 20, 10 must be left. With 15 held the difference is -5,
        // which the first condition refuses even if the request states it.
        Require.That(left >= 0 && left == stack.quantity - price);
        stack.quantity = left;
    }
}
