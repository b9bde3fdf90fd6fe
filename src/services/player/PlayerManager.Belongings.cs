/*
 * Reads and changes the lists in the player's record, whether the goods come from a reply, a
 * treasure or a purchase. AcceptGoodsData and SaveTreasure sort goods by type and pass them to the
 * Set methods, which hold the rules on duplicates: characters and presents replace the record of
 * the same id, items merge by item code, and sigils and equipment are appended. The Set and Remove
 * methods log their argument before they act, so a refused placeholder is logged too. The lists
 * have no streams of their own; of all this, gold from a treasure is what gets published, through
 * AddGold.
 */
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Sigils;

namespace Tavren.Services;

// What the player owns. A record of id 0 is a placeholder, and is not stored.
public sealed partial class PlayerManager
{
    /// <summary>
    /// The list is new, so sorting or trimming it leaves the record alone, but the characters in it
    /// are the record's own objects.
    /// </summary>
    public List<CharacterData> GetCharacterList() => [.. PlayerData.Characters.OrderBy(character => character.CharacterCode)];

    /// <summary>
    /// Throws if two characters share an id, which Replace prevents for those stored through
    /// SetCharacterData.
    /// </summary>
    public CharacterData? GetCharacterData(int id) => PlayerData.Characters.SingleOrDefault(character => character.Id == id);

    /// <summary>
    /// Relies on one stack for each item code and throws on a second; SetItemData keeps to that by
    /// merging.
    /// </summary>
    public ItemData? GetItemDataByCode(int code) => PlayerData.Items.SingleOrDefault(item => item.ItemCode == code);

    /// <summary>
    /// Reads the field and not the property, so before a login it gives null where PlayerData would
    /// throw.
    /// </summary>
    public Equipment? GetEquipmentData(int id) => playerData?.GetEquipment(id);

    public SigilData? GetSigilData(int id) => playerData?.GetSigil(id);

    public PartyData GetArenaPartyData() => PlayerData.ArenaParty;

    public PartyData GetDungeonPartyData() => PlayerData.DungeonParty;

    public void SetCharacterData(CharacterData character)
    {
        Log("Set Character:data=", character.ToApiData());
        Replace(PlayerData.Characters, character, owned => owned.Id);
    }

    /// <summary>The item's quantity is the new total of its stack.</summary>
    public void SetItemData(ItemData item)
    {
        Log("Set Item:data=", item.ToApiData());
        if (item.Id == 0)
        {
            return;
        }

        if (GetItemDataByCode(item.ItemCode) is { } owned)
        {
            // Overwrites and does not add: a stack of 5 given an item of 8 becomes 8, not 13. The
            // owned object and its id stay, and a quantity of 0 keeps the stack.
            owned.Quantity = item.Quantity;
        }
        else
        {
            PlayerData.Items.Add(item);
        }
    }

    /// <summary>
    /// Matches by id and not by item code; an id that is not owned changes nothing.
    /// </summary>
    public void RemoveItemData(ItemData item)
    {
        Log("Remove Item:data=", item.ToApiData());
        PlayerData.Items.RemoveAll(owned => owned.Id == item.Id);
    }

    /// <summary>
    /// The id must be new to the player, because the sigil is appended unchecked and GetSigil
    /// throws when two share one.
    /// </summary>
    public void SetSigilData(SigilData sigil)
    {
        Log("Set Sigil:data=", sigil.ToApiData());
        if (sigil.Id != 0)
        {
            PlayerData.Sigils.Add(sigil);
        }
    }

    public void RemoveSigilData(SigilData sigil)
    {
        Log("Remove Sigil:data=", sigil.ToApiData());
        PlayerData.Sigils.RemoveAll(owned => owned.Id == sigil.Id);
    }

    public void SetEquipmentData(Equipment equipment)
    {
        Log("Set Equipment:data=", equipment.ToApiData());
        PlayerData.Equipments.Add(equipment);
    }

    public void RemoveEquipmentData(Equipment equipment)
    {
        Log("Remove Equipment:data=", equipment.ToApiData());
        PlayerData.Equipments.RemoveAll(owned => owned.Id == equipment.Id);
    }

    /// <summary>
    /// Leaves PresentCount as it is; that number is set apart, through SetPresentCount.
    /// </summary>
    public void SetPresentData(PresentData present)
    {
        Log("Set Present:data=", new { id = present.Id, type = present.Type, description = present.Description, status = present.Status });
        Replace(PlayerData.Presents, present, owned => owned.Id);
    }

    public void SetArenaPartyData(PartyData party)
    {
        Log("Set Partydata=", party.ToApiData());
        PlayerData.ArenaParty = party;
    }

    public void SetDungeonPartyData(PartyData party)
    {
        Log("Set Partydata=", party.ToApiData());
        PlayerData.DungeonParty = party;
    }

    /// <summary>Takes bought goods without the server's word, so a new stack or sigil gets an id of this device's making.</summary>
    public void AcceptGoodsData(GoodsData? data, int buyCount)
    {
        switch (data)
        {
            case EquipmentGoodsData goods:
                SetEquipmentData(goods.Equipment);
                break;
            case ItemGoodsData { ItemData: var pack }:
                var owned = GetItemDataByCode(pack.ItemCode);
                // SetItemData expects a total, so what is owned is added first: with 4 owned, 2
                // packs of 10 give 24. An owned stack passes its own id, and a new one needs an id
                // other than 0 to be stored.
                SetItemData(new ItemData
                {
                    Id = owned?.Id ?? NewLocalId(),
                    ItemCode = pack.ItemCode,
                    Quantity = (owned?.Quantity ?? 0) + buyCount * pack.Quantity,
                });
                break;
            case SigilGoodsData { SigilData: var sigil }:
                // Builds a new sigil from the masters of the goods, so the record does not share
                // its object with the goods on sale.
                SetSigilData(new SigilData(NewLocalId(), sigil.ConditionMaster, sigil.TargetMaster, sigil.ActionMaster));
                break;
        }
    }

    public void SaveTreasures(IEnumerable<TreasureData> treasures)
    {
        foreach (var treasure in treasures)
        {
            SaveTreasure(treasure);
        }
    }

    /// <summary>
    /// Gold is an amount to add, while an item prize must carry the new total of its stack. Null,
    /// or a type not listed, stores nothing.
    /// </summary>
    public void SaveTreasure(TreasureData? treasure)
    {
        switch (treasure)
        {
            case GoldTreasureData prize:
                AddGold(prize.Gold);
                break;
            case ItemTreasureData prize:
                SetItemData(prize.ItemData);
                break;
            case EquipmentTreasureData prize:
                SetEquipmentData(prize.Equipment);
                break;
            case SigilTreasureData prize:
                SetSigilData(prize.SigilData);
                break;
        }
    }

    /// <summary>
    /// The upper bound is exclusive and the lower is 1, so the id is never the 0 that marks a
    /// placeholder.
    /// </summary>
    private static int NewLocalId() => Random.Shared.Next(1, int.MaxValue);

    private static void Log(string prefix, object fields) => DebugUtil.Log(prefix + JsonUtil.ToJson(fields));

    private static void Replace<T>(List<T> owned, T record, Func<T, int> idOf)
    {
        if (idOf(record) != 0)
        {
            // Removing before adding also works when the record is already in the list. Either way
            // it ends up last.
            owned.RemoveAll(other => idOf(other) == idOf(record));
            owned.Add(record);
        }
    }
}
