using Tavren.App;
using Tavren.Battles;
using Tavren.Dev.Measuring;
using Tavren.Engine;

namespace Tavren.Dev.BattleView;

/// <summary>
/// Draws every frame of a three-a-side battle in each scene, at 1280x720 and the default quality, each in a fresh game. Our own
/// part of a frame (update and draw submission, the rasteriser's work left out) is timed from the frame in which the curtain starts to
/// open, through the start performance and the whole turn loop, to the battle's end, no frame skipped: the first battle is the first
/// in the process, and shows each of its skills for the first time. Then whole frames are timed in another game of the same match.
/// A stepped game waits for its workers at each frame, so what the battle compiles and reads on them as it starts is done behind the
/// curtain here; in the game it goes on behind the curtain and through the start performance.
/// </summary>
internal sealed class ShownBattleBenchmark : IBenchmark
{
    private const int SampledEvery = 30;
    private const double OwnFrameLimit = 2;

    private readonly List<double> openings = [];
    private readonly List<double> openingLongest = [];
    private readonly List<double> firstShowings = [];
    private readonly List<double> steadies = [];
    private readonly List<long> triangles = [];

    public string Name => "shown";

    public void Run(Report report)
    {
        (string Scene, string[] Foes)[] battles =
        [
            ("Arena", ["110008", "110003", "110007"]),
            ("DungeonBattle1", ["180004", "180009", "180005"]),
            ("DungeonBattle2", ["180015", "180016", "180012"]),
        ];
        foreach (var (scene, foes) in battles)
        {
            MeasureOwn(report, scene, foes);
        }

        var frames = report.Size(full: 1200, brief: 30);
        var times = battles.SelectMany(battle => MeasureWhole(report, battle.Scene, battle.Foes, frames)).Order().ToList();
        report.Within("battle_frame_ms", FrameTiming.Percentile(times, 95), 1000.0 / 30);
        report.Figure("battle_frame_ms_longest", times[^1]);

        // Each the worst scene's: the 95th percentile over the loop's first frames, the longest frame from the curtain's opening on,
        // the 95th percentile over the ten seconds after those first frames, and over the whole turn loop.
        report.Figure("battle_own_frame_ms_opening", openings.Max());
        report.Figure("battle_own_frame_ms_opening_longest", openingLongest.Max());
        report.Figure("battle_own_frame_ms_first_showings", firstShowings.Max());
        report.Within("battle_own_frame_ms", steadies.Max(), OwnFrameLimit);
        report.Figure("battle_triangles_most_in_a_frame", triangles.Max());
    }

    private static (HeadlessGame Game, ShownBattle Battle) Open(string scene, string[] foes)
    {
        var game = new HeadlessGame(isDevelopmentRun: false) { DrawsEveryFrame = true, FrameSeconds = 0.25 };
        try
        {
            Wiring.Install(game.Game);
            var battle = new ShownBattle(game, scene, StagedMatch.Of(["110001", "110004", "110002"], foes));

            // What is done behind the curtain is hidden from the player, and is not timed.
            battle.Until<BattleEvent.Started>();
            game.FrameSeconds = 1.0 / 30;
            var curtain = battle.Presenter.battleUI.curtain;
            battle.Until(() => curtain.Current is not ScreenCurtain.State.Closed);
            return (game, battle);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private void MeasureOwn(Report report, string scene, string[] foes)
    {
        var (game, battle) = Open(scene, foes);
        using var _ = game;
        var (openingFrames, firstFrames, mostFrames) = (report.Size(60, 10), report.Size(300, 30), report.Size(full: 100_000, brief: 60));
        int? loopAt = null;
        var own = FrameTiming.OwnFrames(game, count =>
        {
            loopAt ??= battle.Events.OfType<BattleEvent.BattleLoop>().Any() ? int.Max(0, count - 1) : null;
            return battle.Events[^1] is not BattleEvent.Ended && (loopAt is null || count < loopAt + openingFrames + mostFrames);
        });
        var loop = loopAt ?? throw new InvalidOperationException($"The battle in {scene} ended before its turn loop began.");
        openings.Add(FrameTiming.Percentile(own.Skip(loop).Take(openingFrames), 95));
        openingLongest.Add(own.Take(loop + openingFrames).Max());
        firstShowings.Add(FrameTiming.Percentile(own.Skip(loop + openingFrames).Take(firstFrames), 95));
        steadies.Add(FrameTiming.Percentile(own.Skip(loop), 95));
        report.Figure($"battle_own_frame_ms_opening {scene}, frames from the curtain to the loop", loop);
        report.Figure($"battle_own_frame_ms {scene}, over {own.Count - loop} frames", steadies[^1]);
    }

    private List<double> MeasureWhole(Report report, string scene, string[] foes, int frames)
    {
        var (game, battle) = Open(scene, foes);
        using var _ = game;
        battle.Until<BattleEvent.BattleLoop>();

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
