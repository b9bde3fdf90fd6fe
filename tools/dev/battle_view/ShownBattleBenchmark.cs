using System.Diagnostics;
using Tavren.App;
using Tavren.Battles;
using Tavren.Dev.Measuring;
using Tavren.Engine;

namespace Tavren.Dev.BattleView;

/// <summary>Draws every frame of a three-a-side battle in each scene, at 1280x720 and the default quality.</summary>
internal sealed class ShownBattleBenchmark : IBenchmark
{
    public string Name => "shown";

    public void Run(Report report)
    {
        var frames = report.Size(full: 1200, brief: 30);
        List<double> times =
        [
            .. Measure(report, "Arena", ["110008", "110003", "110007"], frames),
            .. Measure(report, "DungeonBattle1", ["180004", "180009", "180005"], frames),
            .. Measure(report, "DungeonBattle2", ["180015", "180016", "180012"], frames),
        ];
        times.Sort();
        report.Figure("battle_frame_ms", times[times.Count * 95 / 100]);
        report.Figure("battle_frame_ms_longest", times[^1]);
    }

    private static List<double> Measure(Report report, string scene, string[] foes, int frames)
    {
        using var game = new HeadlessGame(isDevelopmentRun: false) { DrawsEveryFrame = true, FrameSeconds = 0.25 };
        Wiring.Install(game.Game);
        var battle = new ShownBattle(game, scene, StagedMatch.Of(["110001", "110004", "110002"], foes));
        battle.Until<BattleEvent.BattleLoop>();
        game.FrameSeconds = 1.0 / 30;

        var times = new List<double>();
        while (times.Count < frames && battle.Events[^1] is not BattleEvent.Ended)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step();
            Gpu.Current.Gl.Finish();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        report.Figure($"battle_frame_ms_median {scene}", times.Order().ElementAt(times.Count / 2));
        return times;
    }
}
