using Tavren.App;
using Tavren.Battles;
using Tavren.Dev.Measuring;
using Tavren.Engine;

namespace Tavren.Dev.BattleView;

/// <summary>Draws every frame of a three-a-side battle in each scene, at 1280x720 and the default quality.</summary>
internal sealed class ShownBattleBenchmark : IBenchmark
{
    private const int SampledEvery = 30;

    private readonly List<double> owns = [];
    private readonly List<long> triangles = [];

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
        report.Within("battle_frame_ms", FrameTiming.Percentile(times, 95), 1000.0 / 30);
        report.Figure("battle_frame_ms_longest", times[^1]);
        report.Figure("battle_own_frame_ms", owns.Max());
        report.Figure("battle_triangles_most_in_a_frame", triangles.Max());
    }

    private List<double> Measure(Report report, string scene, string[] foes, int frames)
    {
        using var game = new HeadlessGame(isDevelopmentRun: false) { DrawsEveryFrame = true, FrameSeconds = 0.25 };
        Wiring.Install(game.Game);
        var battle = new ShownBattle(game, scene, StagedMatch.Of(["110001", "110004", "110002"], foes));
        battle.Until<BattleEvent.BattleLoop>();
        game.FrameSeconds = 1.0 / 30;
        owns.Add(FrameTiming.Own(game, report.Size(60, 10)).Milliseconds);

        // The triangles are counted in frames of their own, which are not timed.
        var times = new List<double>();
        while (times.Count < frames && battle.Events[^1] is not BattleEvent.Ended)
        {
            times.Add(FrameTiming.Frame(game));
            if (times.Count % SampledEvery == 0)
            {
                triangles.Add(FrameTiming.Triangles(game));
            }
        }

        report.Figure($"battle_frame_ms_median {scene}", times.Order().ElementAt(times.Count / 2));
        return times;
    }
}
