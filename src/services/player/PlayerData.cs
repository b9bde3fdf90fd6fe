using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Services;

/// <summary>All that one player has. Its characters find what they wear in it, so two players' ids never meet.</summary>
public sealed class PlayerData : ITeamOwner, IGameLookup
{
    private const int EXP_PER_LEVEL = 10000;

    public int Id { get; set; }

    /// <summary>The credential that fetches the account. It is never logged.</summary>
    public string Code { get; set; } = "";

    public string Name { get; set; } = "";

    public int Exp { get; set; }

    public int PayedGem { get; set; }

    public int FreeGem { get; set; }

    public int Gold { get; set; }

    public int IconCode { get; set; }

    public int FrameCode { get; set; }

    public ArenaRank ArenaRank { get; set; }

    public int TutorialProgress { get; set; }

    /// <summary>Year and month as yyyymm, or 0 when not given.</summary>
    public int Birthday { get; set; }

    /// <summary>Yen spent this month.</summary>
    public int TotalAmount { get; set; }

    /// <summary>Whether a data-link password is set.</summary>
    public bool DataLink { get; set; }

    public HomeConfigData HomeConfig { get; set; } = new();

    public PartyData ArenaParty { get; set; } = new();

    public PartyData DungeonParty { get; set; } = new();

    /// <summary>Null for an empty slot.</summary>
    public List<PresetPartyData?> PresetParties { get; set; } = [];

    /// <summary>The match that the server holds open. Its 0 reads as none.</summary>
    public int? PendingMatchId { get; set => field = value == 0 ? null : value; }

    /// <summary>The run that the server holds open. Its 0 reads as none.</summary>
    public int? PendingQuestId { get; set => field = value == 0 ? null : value; }

    /// <summary>The last run whose return the server has taken the payment for: held open, it only goes home with its haul.</summary>
    public int? ReturningQuestId { get; set; }

    public List<CharacterData> Characters { get; set; } = [];

    public List<ItemData> Items { get; set; } = [];

    public List<Equipment> Equipments { get; set; } = [];

    public List<SigilData> Sigils { get; set; } = [];

    public int PresentCount { get; set; }

    public List<PresentData> Presents { get; set; } = [];

    public List<MissionData> DailyMissions { get; set; } = [];

    public List<MissionData> MonthlyMissions { get; set; } = [];

    public int Level => LevelBy(Exp);

    public int OwnerLevel => Level;

    public string OwnerName => Name;

    public string? OwnerIcon => MasterSet.Shipped.ProfileIconMasterDao.FindByCode(IconCode)?.Icon;

    MasterSet IGameLookup.Masters => MasterSet.Shipped;

    public static int LevelBy(int exp) => exp / EXP_PER_LEVEL + 1;

    public static int ExpBy(int level) => (level - 1) * EXP_PER_LEVEL;

    public IEnumerable<MissionData> AllMissions() => DailyMissions.Concat(MonthlyMissions);

    public List<MissionData> MissionsBy(MissionType missionType) => missionType switch
    {
        MissionType.Daily => DailyMissions,
        MissionType.Monthly => MonthlyMissions,
        _ => throw new ArgumentException($"Unexpected mission type. ({missionType})", nameof(missionType)),
    };

    public Equipment? GetEquipment(int id) => Equipments.Find(piece => piece.Id == id);

    public SigilData? GetSigil(int id) => Sigils.SingleOrDefault(sigil => sigil.Id == id);
}
