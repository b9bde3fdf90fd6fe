using Tavren.Dev.Art;
using Tavren.Dev.Measuring;
using Tavren.Playtesting;

namespace Tavren.Dev.Screens;

/// <summary>Each floor's map at 1280x720, two steps in, where the most of it is in view.</summary>
internal sealed class DungeonMapBenchmark : IBenchmark
{
    public string Name => "map";

    public void Run(Report report)
    {
        foreach (var floor in (int[])[1, 2])
        {
            using var game = DungeonShots.Start(Playtest.Start(isDevelopmentRun: false), floor);
            game.Explore(state => state.Player.TakenTreasures.Count >= 2 && state.IsStandby);
            game.DrawsEveryFrame = true;
            report.Figure($"map frames a second, floor {floor}", 1000 / StageBenchmark.MedianMilliseconds(game, report.Size(120, 10)));
        }
    }
}
