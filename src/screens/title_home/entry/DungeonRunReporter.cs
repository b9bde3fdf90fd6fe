using static Tavren.Dungeons.DungeonRun.Event;

namespace Tavren.Screens.TitleHome;

/// <summary>Posts a run's events as they come. Nothing waits for the replies, so a failed post does not stop the run.</summary>
internal sealed class DungeonRunReporter(GameController controller, int questId)
{
    public void Report(Dungeons.DungeonRun.Event happened)
    {
        var server = controller.ApiClient;
        switch (happened)
        {
            case BattleStarting starting:
                DungeonCounter.AddDungeonBattleCount();
                Post("onBattleStart", () => server.PostDungeonBattleStart(starting.ToPostDungeonBattleStartParam(questId)));
                starting.OnBattleEnded.Subscribe(Report);
                break;
            case BattleEnded ended:
                Post("onBattleEnd", () => server.PostDungeonBattleEnd(ended.ToPostDungeonBattleEndParam(questId)));
                break;
            case TreasureCrateTaken crate:
                Post("onTreasure (crate taken.)", () => server.PostDungeonTreasure(crate.ToPostDungeonTreasureParam(questId)));
                break;
            case TreasureRelicTaken relic:
                Post("onTreasure (relic taken.)", () => server.PostDungeonTreasure(relic.ToPostDungeonTreasureParam(questId)));
                break;
            case Rested rested:
                Post("onRest", () => server.PostDungeonRest(rested.ToPostDungeonRestParam(questId)));
                break;
            case Continued:
                // The gems come back when the server refuses, so that the balance shown is the one that it holds.
                var player = controller.PlayerManager;
                Post("onContinued", () => player.Prepay(
                    () => player.UseGem(Tariff.CONTINUE_GEMS),
                    async () =>
                    {
                        await server.PostDungeonContinue(new() { paidGem = player.PlayerData.PayedGem, freeGem = player.PlayerData.FreeGem });
                        return happened;
                    }));
                break;
        }
    }

    private static void Post(string word, Func<Task> request)
    {
        DebugUtil.Log($"[Dungeon Setup]{word}");
        request().Detach();
    }
}
