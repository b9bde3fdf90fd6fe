using Tavren.Dungeons;
using static Tavren.Dungeons.DungeonRun.Event;

namespace Tavren.Screens.TitleHome;

/// <summary>
/// Posts a run's events as they come, without waiting for the replies. What the run has won or put behind it (a battle won or fled
/// from, a crate, a relic) the run waits for before it reaches the next checkpoint or ends, and a lost battle before the continue
/// question; a paid answer to that question waits for its payment, and a rest for the server to take it.
/// </summary>
internal sealed class DungeonRunReporter(GameController controller, int questId)
{
    private readonly List<Task> owed = [];

    private IApiClient Server => controller.ApiClient;

    public void Report(DungeonRun.Event happened)
    {
        switch (happened)
        {
            case BattleStarting starting:
                DungeonCounter.AddDungeonBattleCount();
                Post("onBattleStart", Server.PostDungeonBattleStart(starting.ToPostDungeonBattleStartParam(questId)));
                starting.OnBattleEnded.Subscribe(Report);
                break;
            case BattleEnded ended:
                // The server holds a battle until it hears how it ended: a loss is what a paid answer to the continue question follows.
                owed.Add(Post("onBattleEnd", Server.PostDungeonBattleEnd(ended.ToPostDungeonBattleEndParam(questId))));
                break;
            case TreasureCrateTaken crate:
                owed.Add(Post("onTreasure (crate taken.)", Server.PostDungeonTreasure(crate.ToPostDungeonTreasureParam(questId))));
                break;
            case TreasureRelicTaken relic:
                owed.Add(Post("onTreasure (relic taken.)", Server.PostDungeonTreasure(relic.ToPostDungeonTreasureParam(questId))));
                break;
        }
    }

    /// <summary>The gems come back when the server refuses, so that the balance shown is the one that it holds.</summary>
    public async Task<bool> Pay(DungeonPresenter.ContinuePayment payment)
    {
        DebugUtil.Log("[Dungeon Setup]onContinued");
        var player = controller.PlayerManager;
        try
        {
            return await player.Prepay(() => player.UseGem(Tariff.CONTINUE_GEMS), async () =>
            {
                await Server.PostDungeonContinue(new()
                {
                    paidGem = player.PlayerData.PayedGem,
                    freeGem = player.PlayerData.FreeGem,
                    isReturn = payment.IsReturn,
                    party = payment.IsReturn ? null : DungeonApiHelper.ToParty(payment.Revived),
                });
                player.PlayerData.ReturningQuestId = payment.IsReturn ? questId : player.PlayerData.ReturningQuestId;
                return true;
            });
        }
        catch (ApiException)
        {
            return false;
        }
    }

    /// <summary>The party is healed once the server holds the rest, so that a refusal leaves it as a relaunch would find it.</summary>
    public async Task<bool> Rest(Rested rested)
    {
        try
        {
            await Post("onRest", Server.PostDungeonRest(rested.ToPostDungeonRestParam(questId)));
            return true;
        }
        catch (ApiException)
        {
            return false;
        }
    }

    /// <summary>Fails with the first refusal of what the run has won.</summary>
    public async Task Settled()
    {
        while (owed.Count > 0)
        {
            Task[] due = [.. owed];
            owed.Clear();
            await Task.WhenAll(due);
        }
    }

    private static Task Post(string word, Task request)
    {
        DebugUtil.Log($"[Dungeon Setup]{word}");
        request.Detach();
        return request;
    }
}
