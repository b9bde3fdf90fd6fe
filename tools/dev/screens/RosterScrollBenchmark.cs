using System.Diagnostics;
using System.Numerics;
using Tavren.Characters;
using Tavren.Dev.Measuring;
using Tavren.Engine;
using Tavren.Equipments;
using Tavren.Playtesting;
using Tavren.Screens.Characters;
using Tavren.Services;
using Lumo;

namespace Tavren.Dev.Screens;

/// <summary>
/// The roster and the weapon picker with more than a hundred entries each, scrolled by the wheel and by a drag through the
/// pointer's real path, every frame drawn: the median frame, the worst one, and how many missed a frame at 30 a second.
/// </summary>
internal sealed class RosterScrollBenchmark : IBenchmark
{
    private const int Entries = 120;
    private const double FrameBudget = 1000.0 / 30;
    private const double StallLimit = 100;
    private const double MemoryLimit = 500;
    private const int OpeningFrames = 60;

    public string Name => "roster";

    public void Run(Report report)
    {
        // Portraits are taken from the figures the first time that they are shown, and kept on disk: so the first pass is
        // what a fresh installation sees once, and the second what every later visit sees.
        PeakMemory.Reset();
        var game = Playtest.Start(isDevelopmentRun: false).GoHome();
        var longest = 0.0;
        try
        {
            foreach (var pass in (string[])["first sight", "again"])
            {
                var player = GameController.Instance.PlayerManager.PlayerData;
                Crowd(player);
                game.DrawsEveryFrame = true;

                // The home's first picture takes its time behind the login's curtain, which stays on screen until it is drawn.
                report.Figure($"home, {pass}, first drawn frame ms", Timed(game, 1).Single());
                game.Step(OpeningFrames);
                longest = double.Max(longest, Measure(game, report, $"roster, {pass},", new UICharacterListPresenter()));
                longest = double.Max(longest, Measure(game, report, $"weapon picker, {pass},", new UICharacterEquipPresenter(player.Characters[0], EquipmentSlot.Wepon)));
                game = pass == "again" ? game : game.Restart().GoHome();
            }
        }
        finally
        {
            game.Dispose();
        }

        // No curtain hides any of these frames.
        report.Within("longest_stall_ms", longest, StallLimit);
        report.Within("peak_memory_mb", PeakMemory.Megabytes(), MemoryLimit);
    }

    /// <summary>Copies owned characters and weapons, in memory only, until each list holds more than a hundred.</summary>
    private static void Crowd(PlayerData player)
    {
        var (characters, weapons) = (player.Characters.ToList(), player.Equipments.Where(piece => piece.Source.Category == EqCategory.Weapon).ToList());
        var id = 100_000;
        for (var copy = 0; player.Characters.Count < Entries; copy++)
        {
            var twin = characters[copy % characters.Count].ToApiData();
            twin.id = ++id;
            player.Characters.Add(twin.ToData());
        }

        for (var copy = 0; weapons.Count + copy < Entries; copy++)
        {
            var twin = weapons[copy % weapons.Count].ToApiData();
            twin.id = ++id;
            player.Equipments.Add(twin.ToData());
        }
    }

    /// <summary>Opens a screen and scrolls it, and gives the longest frame from its opening on.</summary>
    private static double Measure(HeadlessGame game, Report report, string name, UIBase screen)
    {
        UIController.instance.AddFront(screen);
        var opening = Timed(game, OpeningFrames).ToList();
        game.Settle();
        report.Figure($"{name} opening frame worst ms", opening.Max());
        var viewport = game.Find($"{screen.GetType().Name}/scroller/Viewport");
        var list = viewport.Require<ScrollArea>();
        var times = new List<double>();
        int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        var wheelAt = viewport.Rect.ScreenBox.At(Anchor.Center);
        for (var notch = 0; notch < 40; notch++)
        {
            times.Add(Timed(game, new InputEvent.WheelTurned(wheelAt, new Vector2(0, -1))));
        }

        times.AddRange(Timed(game, 20));
        var wheeled = list.Distance;
        var dragged = new List<float>();
        foreach (var up in (bool[])[true, false, true])
        {
            var (from, to) = up ? (wheelAt + new Vector2(0, 150), wheelAt - new Vector2(0, 150)) : (wheelAt - new Vector2(0, 150), wheelAt + new Vector2(0, 150));
            times.Add(Timed(game, new InputEvent.PointerPressed(from)));
            for (var frame = 1; frame <= 15; frame++)
            {
                times.Add(Timed(game, new InputEvent.PointerMoved(Vector2.Lerp(from, to, frame / 15f))));
            }

            times.Add(Timed(game, new InputEvent.PointerReleased(to)));
            times.AddRange(Timed(game, 30));
            dragged.Add(list.Distance);
        }

        report.Figure($"{name} collections of generations 0, 1, 2", string.Join(", ", collections.Select((before, generation) => GC.CollectionCount(generation) - before)));
        var sorted = times.Order().ToList();
        report.Figure($"{name} scroll frame median ms", sorted[sorted.Count / 2]);
        report.Figure($"{name} scroll frame worst ms", sorted[^1]);
        report.Figure($"{name} scroll frames over 30 a second budget", sorted.Count(time => time > FrameBudget));
        report.Figure($"{name} scrolled by the wheel, then after each drag (units)", $"{wheeled:0}, {string.Join(", ", dragged.Select(at => $"{at:0}"))}");
        if (wheeled < 1 || dragged.Prepend(wheeled).Zip(dragged).Any(step => float.Abs(step.First - step.Second) < 100))
        {
            report.Fail($"the {name} did not scroll by both wheel and drag");
        }

        return double.Max(opening.Max(), sorted[^1]);
    }

    private static double Timed(HeadlessGame game, InputEvent input)
    {
        var start = Stopwatch.GetTimestamp();
        game.Host.Send(input);
        Frame(game);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static IEnumerable<double> Timed(HeadlessGame game, int frames)
    {
        var times = new List<double>();
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(game);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return times;
    }

    private static void Frame(HeadlessGame game)
    {
        game.Step();
        game.Host.Gpu.Gl.Finish();
    }
}
