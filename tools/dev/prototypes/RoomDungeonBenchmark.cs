using Tavren.Dev.Measuring;
using Tavren.Playtesting;

namespace Tavren.Dev.Prototypes;

/// <summary>The room dungeon's floor of the shots at 1280x720, standing at the start, where a room and its hallways are in view.</summary>
internal sealed class RoomDungeonBenchmark : IBenchmark
{
    private const double OwnFrameLimit = 2;

    public string Name => "room";

    public void Run(Report report)
    {
        using var game = Playtest.Start(isDevelopmentRun: false);
        RoomDungeonShots.Open(game);
        game.DrawsEveryFrame = true;
        var frames = FrameTiming.Frames(game, report.Size(300, 30));
        report.Figure("room dungeon frame median ms", FrameTiming.Percentile(frames, 50));
        report.Figure("room dungeon frame 95th percentile ms", FrameTiming.Percentile(frames, 95));
        report.Figure("room dungeon triangles a frame", FrameTiming.Triangles(game));
        report.Within("room_own_frame_ms", FrameTiming.Own(game, report.Size(300, 30)).Milliseconds, OwnFrameLimit);
    }
}
