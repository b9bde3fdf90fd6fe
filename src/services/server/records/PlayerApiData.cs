namespace Tavren.Services;

/// <summary>A player's whole account, as the server keeps it.</summary>
public sealed class PlayerApiData
{
    public int id;

    /// <summary>The credential with which a device fetches the account again. It is never logged.</summary>
    public string? code;
    public string? name;
    public int exp;
    public int paidGem;
    public int freeGem;
    public int gold;
    public int iconCode;

    /// <summary>0 stands for the default frame.</summary>
    public int frameCode;
    public int arenaPoint;
    public ArenaInfoApiData? arenaInfo;

    /// <summary>Whether a data-link password is set.</summary>
    public bool dataLink;
    public PartyApiData? arenaParty;
    public PartyApiData? dungeonParty;
    public List<CharacterApiData>? characters;
    public List<ItemApiData>? items;
    public List<EquipmentApiData>? equipments;
    public List<SigilApiData>? sigils;
    public List<PresetPartyApiData?>? presetParties;
    public List<DungeonApiData>? dungeons;
    public int presentCount;
    public List<MissionTypeApiData>? missionList;

    /// <summary>The match to resume, or 0.</summary>
    public int pendingMatchId;

    /// <summary>The run to resume, or 0.</summary>
    public int pendingQuestId;

    /// <summary>The run to resume has been paid to go home with its haul, and is only to be ended. An older server leaves it out.</summary>
    public bool isPendingQuestReturning;
    public PlayerConfigApiData? playerConfig;
}

/// <summary>The account's tutorial progress, and what its spending cap follows from.</summary>
public sealed class PlayerConfigApiData
{
    public int tutorialProgress;

    /// <summary>Year and month as yyyymm, or 0 when not given.</summary>
    public int birthday;

    /// <summary>Yen spent this month.</summary>
    public int totalAmount;
}

/// <summary>The arena match on record.</summary>
public sealed class ArenaInfoApiData
{
    public int matchId;
    public BattlePartyApiData? opponent;
}
