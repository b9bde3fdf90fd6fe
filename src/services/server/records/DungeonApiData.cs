namespace Tavren.Services;

/// <summary>The player's progress on one floor.</summary>
public sealed class DungeonApiData
{
    public int dungeonCode;

    /// <summary>The highest level cleared.</summary>
    public int level;
}

/// <summary>One prize of a run; its item type says which field holds it.</summary>
public sealed class TreasureApiData
{
    public int checkpoint;

    /// <summary>The rank of its crate.</summary>
    public int treasureType;
    public int itemType;
    public ItemApiData? item;
    public EquipmentApiData? equipment;
    public SigilApiData? sigil;
    public CostumeApiData? costume;
    public int gold;
}

/// <summary>The party's state in a run.</summary>
public sealed class QuestPartyApiData
{
    public List<QuestUnitApiData>? units;

    /// <summary>Empty in a request, and the codes of the relics taken in a run to resume.</summary>
    public List<int>? bonuses;
}

/// <summary>One member's state in a run.</summary>
public sealed class QuestUnitApiData
{
    public int characterId;

    /// <summary>-1 at full health, and 0 when knocked out.</summary>
    public int hp;
    public int sp;
}

/// <summary>The enemies met at a checkpoint.</summary>
public sealed class EnemyPartyApiData
{
    public List<EnemyUnitApiData>? units;
}

/// <summary>One enemy met.</summary>
public sealed class EnemyUnitApiData
{
    public int enemyCode;
    public int level;
}
