using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;

namespace Tavren.Server;

// Finding, gaining and spending what the player owns. An id that is not the player's refuses the request.
internal sealed partial class Account
{
    public CharacterApiData Character(int id) => Require.Owned(Characters.Find(character => character.id == id));

    public ItemApiData Item(int id) => Require.Owned(Items.Find(stack => stack.id == id));

    public EquipmentApiData Equipment(int id) => Require.Owned(Equipments.Find(piece => piece.id == id));

    public SigilApiData Sigil(int id) => Require.Owned(Sigils.Find(sigil => sigil.id == id));

    public CharacterApiData? CharacterOfKind(int code) => Characters.Find(character => character.characterCode == code);

    public int QuantityOf(int itemCode) => Items.Find(stack => stack.itemCode == itemCode)?.quantity ?? 0;

    public CharacterApiData AddCharacter(int id, int code)
    {
        Characters.Add(new()
        {
            id = id,
            characterCode = code,
            rank = (int)CharacterRank.D,
            abilityFlags = [.. new bool[CharacterData.ABILITY_COUNT]],
            equipmentIds = EquipmentAccessor.EmptyIds(),
            sigilIds = SigilAccessor.EmptyIds(),
        });
        return Characters[^1];
    }

    /// <summary>Adds to the one stack of the code, and returns a copy of it, with the new total.</summary>
    public ItemApiData AddItems(int code, int quantity, Func<int> newId)
    {
        if (Items.Find(stack => stack.itemCode == code) is not { } stack)
        {
            Items.Add(stack = new() { id = newId(), itemCode = code });
        }

        stack.quantity = Sum(stack.quantity, quantity);
        return new() { id = stack.id, itemCode = code, quantity = stack.quantity };
    }

    public void AddGold(int amount) => Gold = Sum(Gold, amount);

    public void AddFreeGems(int amount) => FreeGem = Sum(FreeGem, amount);

    /// <summary>Pays with free gems first. The client has paid already, and must have been left with the same balances.</summary>
    public void PayGems(long price, int paidGemAfter, int freeGemAfter)
    {
        var free = long.Min(price, FreeGem);
        Require.That(paidGemAfter >= 0 && paidGemAfter == PaidGem - (price - free) && freeGemAfter == FreeGem - free);
        (PaidGem, FreeGem) = (paidGemAfter, freeGemAfter);
    }

    public void PayGold(long price, int goldAfter)
    {
        Require.That(goldAfter >= 0 && goldAfter == Gold - price);
        Gold = goldAfter;
    }

    public void RequireRoomForEquipment() => Require.That(Equipments.Count < Tariff.INVENTORY_LIMIT, EquipmentInventoryOver);

    public void RequireRoomForSigil() => Require.That(Sigils.Count < Tariff.INVENTORY_LIMIT, SigilInventoryOver);

    private static int Sum(int held, int gained) => int.CreateSaturating((long)held + gained);
}
