using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Services;

// The player and the opponent, and how a match or a run ends for them. The player changes only once the server has answered.
public sealed partial class GameController : IGameLookup
{
    public PlayerManager PlayerManager => field ??= new(() => NowServerTime);

    /// <summary>The latest arena opponent, if there has been one.</summary>
    public PlayerManager? OpponentManager { get; private set; }

    public void SetupOpponent(PlayerData opponent)
    {
        OpponentManager = new(() => NowServerTime);
        OpponentManager.Initialize(opponent);
    }

    public Equipment? GetEquipment(int id) => PlayerManager.GetEquipmentData(id) ?? OpponentManager?.GetEquipmentData(id);

    public SigilData? GetSigil(int id) => PlayerManager.GetSigilData(id) ?? OpponentManager?.GetSigilData(id);

    public async Task<ArenaRank> BattleEnd(PvpType pvpType, BattleResultType resultType, int matchId)
    {
        var player = PlayerManager.PlayerData;
        var before = player.ArenaRank;
        var after = before.BattleEnd(pvpType, resultType);
        await ApiClient.PostArenaEnd(new()
        {
            matchId = matchId,
            result = resultType == BattleResultType.Victory ? 1 : 0,
            arenaPoint = after.TotalPoint,
            deltaArenaPoint = after.TotalPoint - before.TotalPoint,
        });
        PlayerManager.SetArenaRank(after);
        player.PendingMatchId = null;
        return after;
    }

    /// <summary>A run ends once the server has taken its end, so an end sent again after a refusal is counted once.</summary>
    public async Task<PostDungeonEndResult> DungeonEnd(int questId, DungeonRun.ResultType resultType)
    {
        var reply = await ApiClient.PostDungeonEnd(new() { questId = questId, result = (int)resultType });
        DungeonCounter.AddDungeonEndCount(resultType);
        PlayerManager.SaveTreasures((reply.treasures ?? []).Select(treasure => treasure.ToData()));
        PlayerManager.PlayerData.PendingQuestId = null;
        return reply;
    }

    public async Task DungeonCancel(int questId)
    {
        var player = PlayerManager.PlayerData;
        await ApiClient.PostDungeonCancel(new() { questId = questId });
        player.PendingQuestId = null;
    }
}
