using Tavren.App;
using Tavren.Battles;
using Tavren.Dev.Measuring;
using Tavren.Engine;

namespace Tavren.Dev.BattleView;

/// <summary>
/// Draws every frame of a three-a-side battle in each scene, at 1280x720 and the default quality, each in a fresh game. Our own
/// part of a frame (update and draw submission, the rasteriser's work left out) is timed in two windows, no frame skipped in either:
/// the opening, from the frame in which the curtain starts to open, through the start performance, to the 60th frame of the turn
/// loop; and the steady window, the 300 frames that follow it. Then whole frames are timed until the battle ends.
/// </summary>
internal sealed class ShownBattleBenchmark : IBenchmark
{
    private const int SampledEvery = 30;
    private const double OwnFrameLimit = 2;

    private readonly List<double> openings = [];
    private readonly List<double> openingLongest = [];
    private readonly List<double> steadies = [];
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

        // The worst scene's 95th percentile over the loop's first frames, and the longest frame from the curtain's opening on.
        report.Figure("battle_own_frame_ms_opening", openings.Max());
        report.Figure("battle_own_frame_ms_opening_longest", openingLongest.Max());
        // Held to the budget of our own frame time once it meets it; the first showing of each skill still falls in this window.
        report.Figure("battle_own_frame_ms_steady", steadies.Max());
        report.Figure("battle_own_frame_ms_budget", OwnFrameLimit);
        report.Figure("battle_triangles_most_in_a_frame", triangles.Max());
    }

    private List<double> Measure(Report report, string scene, string[] foes, int frames)
    {
        using var game = new HeadlessGame(isDevelopmentRun: false) { DrawsEveryFrame = true, FrameSeconds = 0.25 };
        Wiring.Install(game.Game);
        var battle = new ShownBattle(game, scene, StagedMatch.Of(["110001", "110004", "110002"], foes));
        var curtain = battle.Presenter.battleUI.curtain;

        // What is done behind the curtain is hidden from the player, and is not timed.
        battle.Until<BattleEvent.Started>();
        game.FrameSeconds = 1.0 / 30;
        battle.Until(() => curtain.Current is not ScreenCurtain.State.Closed);
        var (openingFrames, steadyFrames) = (report.Size(60, 10), report.Size(300, 30));
        int? loopAt = null;
        var own = FrameTiming.OwnFrames(game, count =>
        {
            loopAt ??= battle.Events.OfType<BattleEvent.BattleLoop>().Any() ? int.Max(0, count - 1) : null;
            return !battle.Launched.IsCompleted && (loopAt is null || count < loopAt + openingFrames + steadyFrames);
        });
        var loop = loopAt ?? throw new InvalidOperationException($"The battle in {scene} ended before its turn loop began.");
        openings.Add(FrameTiming.Percentile(own.Skip(loop).Take(openingFrames), 95));
        openingLongest.Add(own.Take(loop + openingFrames).Max());
        steadies.Add(FrameTiming.Percentile(own.Skip(loop + openingFrames), 95));
        report.Figure($"battle_own_frame_ms_opening {scene}, frames from the curtain to the loop", loop);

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
