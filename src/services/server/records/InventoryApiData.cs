using Tavren.Battles;
using Tavren.Characters;
using Tavren.Masters;

namespace Tavren.Services;

/// <summary>An owned character.</summary>
public sealed class CharacterApiData
{
    public int id;
    public int characterCode;
    public int exp;
    public int rank;
    public List<bool>? abilityFlags;

    /// <summary>Six ids by slot, with 0 for an empty one.</summary>
    public List<int>? equipmentIds;

    /// <summary>Three ids by slot, with 0 for an empty one.</summary>
    public List<int>? sigilIds;

    /// <summary>A character as it first joins: of the lowest rank, with nothing learnt and nothing worn.</summary>
    public static CharacterApiData Recruit(int id, int characterCode) =>
        new CharacterData(UnownedLookup.Instance) { Id = id, CharacterCode = characterCode, Rank = CharacterRank.D }.ToApiData();

    /// <summary>
    /// Puts the piece in the wearer's slot, or empties the slot for 0. A piece is worn once: it leaves whichever slot held it before,
    /// this wearer's or another's, as a preset that is put on one slot at a time needs.
    /// </summary>
    public static void Wear(IEnumerable<CharacterApiData> characters, CharacterApiData wearer, int slot, int equipmentId) =>
        PutOnce(characters.Select(character => character.equipmentIds.Required()), wearer.equipmentIds.Required(), slot, equipmentId);

    /// <summary>Puts the sigil in the carrier's slot, or empties the slot for 0. Like a piece, a sigil is carried once.</summary>
    public static void Carry(IEnumerable<CharacterApiData> characters, CharacterApiData carrier, int slot, int sigilId) =>
        PutOnce(characters.Select(character => character.sigilIds.Required()), carrier.sigilIds.Required(), slot, sigilId);

    /// <param name="everyones">Every character's ids of that kind, by slot.</param>
    private static void PutOnce(IEnumerable<List<int>> everyones, List<int> own, int slot, int id)
    {
        if (id != 0)
        {
            foreach (var ids in everyones)
            {
                for (var index = ids.IndexOf(id); index >= 0; index = ids.IndexOf(id))
                {
                    ids[index] = 0;
                }
            }
        }

        own[slot] = id;
    }
}

/// <summary>A stack of items or character pieces. In the reply to a purchase, a present or a run, the quantity is the new total.</summary>
public sealed class ItemApiData
{
    public int id;
    public int itemCode;
    public int quantity;
}

/// <summary>A piece of equipment.</summary>
public sealed class EquipmentApiData
{
    public int id;
    public int itemCode;
    public int level = 10;
    public int rarity;
    public List<EquipmentAbilityApiData>? abilities;
    public bool isLocked;
    public bool isFavorite;
}

/// <summary>An ability that a piece drew.</summary>
public sealed class EquipmentAbilityApiData
{
    public int code;

    /// <summary>How many draws of the lottery hit it.</summary>
    public int weight;
}

/// <summary>A sigil.</summary>
public sealed class SigilApiData
{
    public int id;
    public int conditionCode;
    public int targetCode;
    public int actionCode;
    public bool isLocked;
    public bool isFavorite;
}

/// <summary>A costume among goods, presents or treasures.</summary>
public sealed class CostumeApiData
{
    public int id;
}
