using Tavren.Dungeons;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Services;

/// <summary>One prize that a run brought home.</summary>
public abstract record TreasureData
{
    public int CheckPoint { get; init; }

    public int TreasureType { get; init; }

    public ItemType Type { get; init; }

    public DungeonMap.CrateRank CrateRank => (DungeonMap.CrateRank)TreasureType;

    public EqRarity? EqRarity => (this as EquipmentTreasureData)?.Equipment.Rarity;

    public static TreasureData CreateGold(int checkpointId, int treasureType, int gold) =>
        new GoldTreasureData(gold).Found(checkpointId, treasureType, ItemType.Gold);

    public static TreasureData CreateItem(int checkpointId, int treasureType, ItemData item) =>
        new ItemTreasureData(item).Found(checkpointId, treasureType, ItemType.Item);

    public static TreasureData CreateEquipment(int checkpointId, int treasureType, Equipment equipment) =>
        new EquipmentTreasureData(equipment).Found(checkpointId, treasureType, Enum.IsDefined(equipment.Source.Category)
            ? equipment.Source.Category.ToItemType()
            : throw new InvalidOperationException($"Unexpected EqCategory value. ({equipment.Source.Category})"));

    public static TreasureData CreateSigil(int checkpointId, int treasureType, SigilData sigil) =>
        new SigilTreasureData(sigil).Found(checkpointId, treasureType, ItemType.Sigil);

    public static TreasureData CreateCostume(int checkpointId, int treasureType) =>
        new CostumeTreasureData().Found(checkpointId, treasureType, ItemType.Costume);

    internal TreasureData Found(int checkpointId, int treasureType, ItemType type) =>
        this with { CheckPoint = checkpointId, TreasureType = treasureType, Type = type };
}

/// <summary>A prize of gold.</summary>
public sealed record GoldTreasureData(int Gold) : TreasureData;

/// <summary>A prize of items or pieces; the quantity is the new total of their stack.</summary>
public sealed record ItemTreasureData(ItemData ItemData) : TreasureData;

/// <summary>A prize of equipment.</summary>
public sealed record EquipmentTreasureData(Equipment Equipment) : TreasureData;

/// <summary>A prize of a sigil.</summary>
public sealed record SigilTreasureData(SigilData SigilData) : TreasureData;

/// <summary>A prize of a costume, of which the client knows nothing more.</summary>
public sealed record CostumeTreasureData : TreasureData;
