/*
 * Times the dungeon map on floors 1 and 2, each in a fresh game explored until two treasures are
 * taken and the state is on standby. Frame times of both floors are pooled for the limit.
 */
using Tavren.Dev.Measuring;
using Tavren.Playtesting;

namespace Tavren.Dev.Screens;

/// <summary>Each floor's map at 1280x720, two steps in, where the most of it is in view.</summary>
internal sealed class DungeonMapBenchmark : IBenchmark
{
    public string Name => "map";

    public void Run(Report report)
    {
        var (times, own) = (new List<double>(), 0.0);
        foreach (var floor in (int[])[1, 2])
        {
            using var game = DungeonShots.Start(Playtest.Start(isDevelopmentRun: false), floor);
            game.Explore(state => state.Player.TakenTreasures.Count >= 2 && state.IsStandby);
            game.DrawsEveryFrame = true;
            var frames = FrameTiming.Frames(game, report.Size(300, 30));
            report.Figure($"map frame median ms, floor {floor}", FrameTiming.Percentile(frames, 50));
            report.Figure($"map triangles a frame, floor {floor}", FrameTiming.Triangles(game));
            times.AddRange(frames);
            own = double.Max(own, FrameTiming.Own(game, report.Size(300, 30)).Milliseconds);
        }

        // The 95th percentile of the pooled frames is held to 1000 / 30, about 33.3 ms; the own
        // time reported is the slower floor's.
        report.Within("map_frame_ms", FrameTiming.Percentile(times, 95), 1000.0 / 30);
        report.Figure("map_own_frame_ms", own);
    }
}
