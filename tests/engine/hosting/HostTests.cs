/*
 * Checks the services around the game loop: frame pacing, opening addresses, crash reports,
 * captured frames and the life of the video driver. The frame limiter runs on a stepped clock with
 * a fake sleep, so its timing is exact. The other tests each start a HeadlessGame and look at what
 * its host recorded, wrote or drew.
 */
namespace Tavren.Engine.Tests;

public class HostTests
{
    [Fact]
    public void TheFrameLimiterSleepsOnceForWhatIsLeftOfEachFrame()
    {
        var clock = new SteppedCalendar();
        var sleeps = new List<double>();
        var limiter = new FrameLimiter(clock, span =>
        {
            sleeps.Add(span.TotalMilliseconds);
            // Each sleep overruns by 1 ms, as a real one may.
            clock.Now += span + TimeSpan.FromMilliseconds(1);
        });

        foreach (var (workMilliseconds, limit) in new (int, int?)[] { (5, 50), (5, 50), (90, 50), (5, 50), (5, null) })
        {
            clock.Now += TimeSpan.FromMilliseconds(workMilliseconds);
            limiter.EndFrame(limit);
        }

        // A limit of 50 allows 20 ms a frame. The first sleeps 15 and wakes at 21, so the second,
        // done at 26, sleeps only 14 to reach 40. The 90 ms frame is late and sleeps not at all,
        // the next starts a fresh 20 ms, and no limit means no sleep.
        Assert.Equal([15, 14, 15], sleeps);
    }

    [Theory]
    [InlineData("https://example.com/terms", true)]
    [InlineData("mailto:help@example.com?subject=hello", true)]
    [InlineData("http://example.com", false)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void OnlySecurePagesAndMailAreOpened(string address, bool isOpened)
    {
        using var game = new HeadlessGame();
        // The tuple is evaluated from left to right, so the address is opened before the launches
        // are counted.
        Assert.Equal((isOpened, isOpened), (Device.Open(address), game.Host.Launched.Count == 1));
    }

    [Fact]
    public void ACrashReportHoldsTheUserTheKeysAndTheLatestLines()
    {
        using var game = new HeadlessGame();
        var reporter = game.Game.Service<CrashReporter>();
        reporter.UserId = "000 000 042";
        reporter.SetKey("floor", "2");
        reporter.AddLine("entered the dungeon");

        reporter.Report(new IOException("the bridge fell"));
        reporter.Report(new IOException("the bridge fell"));

        // Reporting the same failure twice must still leave one file.
        var report = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(game.Host.DataFolder, "reports"))));
        Assert.All(["000 000 042", "floor: 2", "entered the dungeon", "the bridge fell"], part => Assert.Contains(part, report));
    }

    [Fact]
    public void ACapturedFrameHasTheScreensSizeAndItsPassesInOrder()
    {
        using var game = new HeadlessGame();
        game.Game.AddDrawPass(2, gpu => gpu.Clear(Color.Hex(0x3366cc)));
        game.Game.AddDrawPass(1, gpu => gpu.Clear(Color.White));
        game.Host.PixelSize = (64, 48);

        var picture = game.Capture();

        // Pass 2 was added first but must draw last, so its colour covers the white.
        Assert.Equal((64, 48, "#3366ccff"), (picture.Width, picture.Height, picture[63, 47].ToString()));
    }

    [Fact]
    public void TheGraphicsDriverStaysLoadedFromOneHeadlessGameToTheNext()
    {
        foreach (var colour in new[] { 0x3366cc, 0xcc6633 })
        {
            using var game = new HeadlessGame();
            game.Game.AddDrawPass(1, gpu => gpu.Clear(Color.Hex(colour)));
            game.Host.PixelSize = (8, 8);
            Assert.Equal(Color.Hex(colour).ToString(), game.Capture()[0, 0].ToString());
        }

        // Quitting the video after each game unloads the driver, and loading it again thousands of times corrupts the heap.
        Assert.True(ResidentVideo.IsOpen);
        Assert.True(SDL.SDL3.SDL_WasInit(SDL.SDL_InitFlags.SDL_INIT_VIDEO).HasFlag(SDL.SDL_InitFlags.SDL_INIT_VIDEO));
        if (OperatingSystem.IsLinux())
        {
            Assert.Contains("libEGL", File.ReadAllText("/proc/self/maps"));
        }
    }
}
