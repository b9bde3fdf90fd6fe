/*
 * Holds one player's saved state and turns it into what clients receive. From starts an account
 * out of seed data, methods such as AddItems and PayGold change it, ToApiData gives the player's
 * own full picture, and ToOpponent gives only the arena party for a battle. ToApiData hands over
 * the stored lists themselves, not copies, so a later change to the account also shows in a result
 * that is not yet written out.
 */
namespace Tavren.Server;

/// <summary>Everything stored of one player. Its properties are the saved format: renaming one needs a new schema version.</summary>
internal sealed partial class Account
{
    public required int Id { get; init; }

    public string Name { get; set; } = "";

    public int Exp { get; init; }

    public int IconCode { get; set; }

    public int FrameCode { get; set; }

    public int Birthday { get; set; }

    public bool HasPassword { get; set; }

    public int TutorialProgress { get; set; }

    /// <summary>The id of the character that each step of the tutorial granted.</summary>
    public Dictionary<int, int> TutorialGrants { get; init; } = [];

    public int PaidGem { get; set; }

    /// <summary>
    /// PayGems uses these before the paid ones: a price of 120 with 100 free gems takes 20 from
    /// PaidGem.
    /// </summary>
    public int FreeGem { get; set; }

    public int Gold { get; set; }

    public int ArenaPoint { get; set; }

    /// <summary>
    /// Holds character ids by cell, which ToOpponent matches against Characters.
    /// </summary>
    public List<int> ArenaParty { get; set; } = [.. new int[Party.CELL_COUNT]];

    public List<int> DungeonParty { get; set; } = [.. new int[Party.CELL_COUNT]];

    public List<CharacterApiData> Characters { get; init; } = [];

    /// <summary>
    /// AddItems keeps one stack for each item code, so a further gain raises a quantity and adds no
    /// entry.
    /// </summary>
    public List<ItemApiData> Items { get; init; } = [];

    public HashSet<int> LockedItems { get; init; } = [];

    public HashSet<int> FavoriteItems { get; init; } = [];

    public List<EquipmentApiData> Equipments { get; init; } = [];

    public List<SigilApiData> Sigils { get; init; } = [];

    public List<PresentApiData> Presents { get; init; } = [];

    public List<PresentApiData> AcceptedPresents { get; init; } = [];

    public MissionBoard Missions { get; init; } = new();

    /// <summary>The highest level cleared, by floor code; a floor never cleared has no entry.</summary>
    public Dictionary<int, int> ClearedLevels { get; init; } = [];

    public Lineup? Lineup { get; set; }

    public Run? Run { get; set; }

    /// <summary>
    /// Null while no match is pending, which ToApiData reports as a pendingMatchId of 0.
    /// </summary>
    public Match? Match { get; set; }

    /// <summary>
    /// Missing lists become empty, missing parties all zeros, and a missing config gives 0.
    /// Presents, tutorial grants, missions, lineup, run and match are not taken from the seed and
    /// start at their defaults. Two seed entries with the same dungeonCode would make ToDictionary
    /// throw.
    /// </summary>
    public static Account From(PlayerApiData seed, int id) => new()
    {
        Id = id,
        Name = seed.name ?? "",
        Exp = seed.exp,
        IconCode = seed.iconCode,
        FrameCode = seed.frameCode,
        Birthday = seed.playerConfig?.birthday ?? 0,
        TutorialProgress = seed.playerConfig?.tutorialProgress ?? 0,
        PaidGem = seed.paidGem,
        FreeGem = seed.freeGem,
        Gold = seed.gold,
        ArenaPoint = seed.arenaPoint,
        ArenaParty = seed.arenaParty?.units ?? [.. new int[Party.CELL_COUNT]],
        DungeonParty = seed.dungeonParty?.units ?? [.. new int[Party.CELL_COUNT]],
        Characters = seed.characters ?? [],
        Items = seed.items ?? [],
        Equipments = seed.equipments ?? [],
        Sigils = seed.sigils ?? [],
        ClearedLevels = (seed.dungeons ?? []).ToDictionary(floor => floor.dungeonCode, floor => floor.level),
    };

    /// <summary>
    /// DefaultIfEmpty supplies a 0, since Max throws on an empty sequence of numbers. Cleared
    /// levels 3 and 7 give 7, and no cleared floor gives 0.
    /// </summary>
    public int HighestClearedLevel() => ClearedLevels.Values.DefaultIfEmpty().Max();

    public List<DungeonApiData> Dungeons() =>
        [.. ClearedLevels.Select(floor => new DungeonApiData { dungeonCode = floor.Key, level = floor.Value })];

    /// <summary>
    /// The caller supplies the code, which the account does not hold. Accepted presents are left
    /// out of presentCount.
    /// </summary>
    public PlayerApiData ToApiData(string code) => new()
    {
        id = Id,
        code = code,
        name = Name,
        exp = Exp,
        paidGem = PaidGem,
        freeGem = FreeGem,
        gold = Gold,
        iconCode = IconCode,
        frameCode = FrameCode,
        arenaPoint = ArenaPoint,
        arenaInfo = Match is null ? null : new() { matchId = Match.Id, opponent = Match.Opponent },
        dataLink = HasPassword,
        arenaParty = new() { units = ArenaParty },
        dungeonParty = new() { units = DungeonParty },
        characters = Characters,
        items = Items,
        equipments = Equipments,
        sigils = Sigils,
        presetParties = [],
        dungeons = Dungeons(),
        presentCount = Presents.Count,
        missionList = Missions.ToApiData(),
        pendingMatchId = Match?.Id ?? 0,
        pendingQuestId = Run?.Id ?? 0,
        isPendingQuestReturning = Run?.IsReturning == true,
        playerConfig = new() { tutorialProgress = TutorialProgress, birthday = Birthday },
    };

    /// <summary>The arena party and what it wears, and nothing else of the account.</summary>
    public BattlePartyApiData ToOpponent()
    {
        // These members also decide which equipment and sigils go along. Their id lists must not
        // be null here; AddCharacter fills them with empty ones.
        var members = Characters.FindAll(character => ArenaParty.Contains(character.id));
        return new()
        {
            id = Id,
            name = Name,
            iconCode = IconCode,
            exp = Exp,
            arenaPoint = ArenaPoint,
            units = ArenaParty,
            characters = members,
            equipments = Equipments.FindAll(piece => members.Exists(member => member.equipmentIds!.Contains(piece.id))),
            sigils = Sigils.FindAll(sigil => members.Exists(member => member.sigilIds!.Contains(sigil.id))),
        };
    }
}
