using Tavren.Battles;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Services;

// The player and the opponent, and how a match or a run ends for them. Nothing is stored until the server has answered.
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

    public async Task DungeonCancel(int questId)
    {
        var player = PlayerManager.PlayerData;
        await ApiClient.PostDungeonCancel(new() { questId = questId });
        player.PendingQuestId = null;
    }
}
