/*
 * Builds a whole PlayerData from one reply, either for the account that logs in or for an arena
 * opponent. Both methods first make the player with its items, sigils and parties, and only then
 * convert the characters, because each character is given that player as the owner with whom it
 * looks up what it wears. The smaller records go through the other ToData overloads.
 */
using Tavren.Battles;

namespace Tavren.Services;

// Whole players: the account at login, and an arena opponent.
public static partial class ApiDataExtensions
{
    /// <summary>
    /// Used when the account's frameCode is 0, which stands for no frame chosen.
    /// </summary>
    private const int DEFAULT_FRAME_CODE = 220001;

    /// <summary>Every mission of the table gets a record, in the state that the account saved for it, if any.</summary>
    public static PlayerData ToData(this PlayerApiData from, IMissionMasterDao missionMasterDao)
    {
        // A missing list counts as no saved missions, but two saved records with the same mission
        // code make ToDictionary throw.
        var saved = (from.missionList ?? []).ToData().Missions().ToDictionary(mission => mission.MissionCode);
        // The list is made once, so that the daily and monthly selections below draw on the same
        // mission objects instead of converting them twice.
        var missions = missionMasterDao.GetAllMissionMasters().ToData(master => saved.GetValueOrDefault(master.Code)).ToList();
        var config = from.playerConfig.Required();
        var player = new PlayerData
        {
            Id = from.id,
            Code = from.code ?? "",
            Name = from.name ?? "",
            Exp = from.exp,
            PayedGem = from.paidGem,
            FreeGem = from.freeGem,
            Gold = from.gold,
            IconCode = from.iconCode,
            FrameCode = from.frameCode == 0 ? DEFAULT_FRAME_CODE : from.frameCode,
            ArenaRank = new ArenaRank(from.arenaPoint),
            DataLink = from.dataLink,
            ArenaParty = from.arenaParty.Required().ToData(),
            DungeonParty = from.dungeonParty.Required().ToData(),
            Items = from.items.Required().ConvertAll(ToData),
            Equipments = from.equipments.Required().ConvertAll(ToData),
            Sigils = from.sigils.Required().ConvertAll(ToData),
            PresentCount = from.presentCount,
            DailyMissions = [.. missions.DailyMissions()],
            MonthlyMissions = [.. missions.MonthlyMissions()],
            PendingMatchId = from.pendingMatchId,
            PendingQuestId = from.pendingQuestId,
            ReturningQuestId = from.isPendingQuestReturning ? from.pendingQuestId : null,
            TutorialProgress = config.tutorialProgress,
            Birthday = config.birthday,
            TotalAmount = config.totalAmount,
        };
        // This cannot move into the initializer above, since the characters need the finished
        // player reference as their owner.
        player.Characters = from.characters.Required().ConvertAll(character => character.ToData(player));
        // A preset slot that is null stays null through ToData, so the later slots keep their
        // index.
        player.PresetParties = Config.WithEveryPresetSlot(from.presetParties.Required().Select(preset => preset.ToData(player)));
        return player;
    }

    /// <summary>The opponent's characters wear the opponent's own things, even where the local player owns the same ids.</summary>
    public static PlayerData ToOpponentPlayerData(this BattlePartyApiData from)
    {
        // Entries with id 0 are empty places and are left out of the equipment, sigils and
        // characters. The units keep their zeros, because there the index is the cell of the
        // formation.
        var opponent = new PlayerData
        {
            Name = from.name ?? "",
            Exp = from.exp,
            IconCode = from.iconCode,
            ArenaRank = new ArenaRank(from.arenaPoint),
            Equipments = [.. from.equipments.Required().Where(piece => piece.id != 0).Select(ToData)],
            Sigils = [.. from.sigils.Required().Where(sigil => sigil.id != 0).Select(ToData)],
            ArenaParty = new(from.units.Required()),
        };
        opponent.Characters = [.. from.characters.Required().Where(member => member.id != 0).Select(member => member.ToData(opponent))];
        return opponent;
    }
}
