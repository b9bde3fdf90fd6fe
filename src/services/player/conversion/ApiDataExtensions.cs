/*
 * Converts single records between the server's shape and the client's: characters, items,
 * equipment, sigils, parties, dungeons and missions. The conversions for whole players, goods,
 * presents and treasures are built on these. ToData reads a reply and ToApiData prepares a record
 * to be sent or stored. Since the lists of ids and flags are handed over as they are, a change to
 * one side's list shows on the other.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Services;

/// <summary>Turns the server's records into the client's, and back. Lists of ids and flags are shared, not copied.</summary>
public static partial class ApiDataExtensions
{
    /// <summary>The character finds what it wears with <paramref name="owner"/>, who is the local player unless told.</summary>
    public static CharacterData ToData(this CharacterApiData from, IGameLookup? owner = null) => new(owner ?? GameController.Instance)
    {
        Id = from.id,
        CharacterCode = from.characterCode,
        Exp = from.exp,
        Rank = (CharacterRank)from.rank,
        AbilityFlags = from.abilityFlags.Required(),
        EquipmentIds = from.equipmentIds.Required(),
        SigilIds = from.sigilIds.Required(),
    };

    public static CharacterApiData ToApiData(this CharacterData from) => new()
    {
        id = from.Id,
        characterCode = from.CharacterCode,
        exp = from.Exp,
        rank = (int)from.Rank,
        abilityFlags = from.AbilityFlags,
        equipmentIds = from.EquipmentIds,
        sigilIds = from.SigilIds,
    };

    public static ItemData ToData(this ItemApiData from) => new() { Id = from.id, ItemCode = from.itemCode, Quantity = from.quantity };

    public static ItemApiData ToApiData(this ItemData from) => new() { id = from.Id, itemCode = from.ItemCode, quantity = from.Quantity };

    /// <summary>
    /// The order matters: Source has to be set before Abilities, because the master itself
    /// completes the ability list.
    /// </summary>
    public static Equipment ToData(this EquipmentApiData from)
    {
        var sources = MasterSet.Shipped.EquipmentMasterDao;
        var piece = Equipment.Create(from.id);
        // The code is checked before the lookup so that an item missing from the shipped masters
        // is reported with its code.
        piece.Source = sources.Contains(from.itemCode)
            ? sources.FindByCode(from.itemCode)
            : throw new InvalidOperationException($"Unexcepted itemCode. ({from.itemCode})");
        piece.Level = from.level;
        piece.Rarity = (EqRarity)from.rarity;
        // A piece sent without abilities starts from an empty list, to which
        // WithEveryUniqueAbility is still applied.
        piece.Abilities = piece.Source.WithEveryUniqueAbility((from.abilities ?? []).Select(ToData));
        return piece;
    }

    /// <summary>
    /// Abilities are written out from the completed list, so the result can hold more of them than
    /// the record that the piece was read from.
    /// </summary>
    public static EquipmentApiData ToApiData(this Equipment from) => new()
    {
        id = from.Id,
        itemCode = from.SourceId,
        level = from.Level,
        rarity = (int)from.Rarity,
        abilities = from.Abilities.ConvertAll(ToApiData),
    };

    public static EqAbility ToData(this EquipmentAbilityApiData from) => new() { SourceId = from.code, Assigned = from.weight };

    public static EquipmentAbilityApiData ToApiData(this EqAbility from) => new() { code = from.SourceId, weight = from.Assigned };

    public static SigilData ToData(this SigilApiData from) =>
        SigilData.Create(from.id, from.conditionCode, from.targetCode, from.actionCode, MasterSet.Shipped);

    public static SigilApiData ToApiData(this SigilData from) =>
        new() { id = from.Id, conditionCode = from.ConditionCode, targetCode = from.TargetCode, actionCode = from.ActionCode };

    /// <summary>
    /// The party edits the record's own list of cells, so moving a member also changes the record.
    /// </summary>
    public static PartyData ToData(this PartyApiData from) => new(from.units.Required());

    public static PartyApiData ToApiData(this PartyData from) => new() { units = from.Units };

    /// <summary>
    /// Null marks an empty preset slot and is passed on as null. The owner goes to each saved
    /// character, which otherwise would look for its equipment with the local player.
    /// </summary>
    public static PresetPartyData? ToData(this PresetPartyApiData? from, IGameLookup? owner = null) => from is null
        ? null
        : new(from.units.Required()) { SavedCharacters = from.characters.Required().ConvertAll(character => character.ToData(owner)) };

    public static DungeonData ToData(this DungeonApiData from) => new(from.dungeonCode, from.level);

    /// <summary>
    /// Any number but 0 counts as received, and the way back writes 1 or 0, so a 2 would return as
    /// 1.
    /// </summary>
    public static MissionData ToData(this MissionApiData from) =>
        new() { MissionCode = from.missionCode, Count = from.count, IsReceived = from.isReceived != 0 };

    public static MissionApiData ToApiData(this MissionData from) =>
        new() { missionCode = from.MissionCode, count = from.Count, isReceived = from.IsReceived ? 1 : 0 };

    public static MissionTypeData ToData(this MissionTypeApiData from) =>
        new(from.TypedMissionType, (from.missions ?? []).ConvertAll(ToData));

    /// <summary>
    /// The conversion is lazy: each pass over the result makes new objects, so a caller that
    /// changes them must keep a list.
    /// </summary>
    public static IEnumerable<MissionTypeData> ToData(this IEnumerable<MissionTypeApiData> from) => from.Select(ToData);
}
