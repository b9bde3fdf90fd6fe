/*
 * Drives the real game with mouse clicks on a virtual display, to show that a second launch finds
 * the account of the first. Rehearse plays the same screens headless and keeps a picture and a
 * click point for each. Play then launches the executable, while Await and ClickUntil poll the
 * display until it matches those pictures. Both launches share one data folder, which is how the
 * id carries over.
 */
using System.Numerics;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.TitleHome;

namespace Tavren.App.Tests;

public sealed class FirstLaunchTests : IDisposable
{
    private readonly DirectoryInfo dataHome = Directory.CreateTempSubdirectory("tavren");

    public FirstLaunchTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "These tests drive an X server.");

    public void Dispose() => dataHome.Delete(recursive: true);

    [Fact]
    public void RealClicksLeadFromAnEmptyFolderToHomeAndASecondLaunchFindsTheSameAccount()
    {
        var sights = Rehearse();
        using var display = new VirtualDisplay();

        var first = Play(display, () =>
        {
            Array.ForEach([sights.Notice, sights.Logo, sights.Title], sight => Await(display, sight));
            ClickUntil(display, sights.Title, sights.Terms);
            ClickUntil(display, sights.Terms, sights.Home);
        });
        // The terms were accepted in the first launch, so the title now leads straight to home.
        var second = Play(display, () =>
        {
            Await(display, sights.Title);
            ClickUntil(display, sights.Title, sights.Home);
        });

        // Equal ids alone would also pass if both launches gave 0.
        Assert.NotEqual(0, first);
        Assert.Equal(first, second);
    }

    /// <summary>Plays the same road headless, to learn what each screen looks like and where to click on it.</summary>
    private static (Sight Notice, Sight Logo, Sight Title, Sight Terms, Sight Home) Rehearse()
    {
        using var game = Playtest.Start(isDevelopmentRun: false);
        game.Open(Title.SCENE);
        var (notice, logo, title) = (See<UITitleNoticePresenter>(), See<UITitleDeveloperLogoPresenter>(), See<UITitlePresenter>());
        game.Use("layer");
        // The terms are left by their own button, so its centre replaces the default target in the
        // middle of the screen. It has to be found before the step below uses it.
        var terms = See<UITermsDialogPresenter>() with { Target = game.Find("同意する").Rect.ScreenBox.Center };
        game.Use("同意する");
        return (notice, logo, title, terms, See<UIHomePresenter>());

        Sight See<TScreen>()
        {
            game.Await<TScreen>();
            game.Settle();
            return new Sight(typeof(TScreen).Name, game.Capture(), Screen.Size / 2);
        }
    }

    private static void Await(VirtualDisplay display, Sight sight) => VirtualDisplay.Await(() => sight.IsOn(display), sight.Name);

    /// <summary>Like a player, it clicks again if the screen was still fading in.</summary>
    private static void ClickUntil(VirtualDisplay display, Sight from, Sight to) => VirtualDisplay.Await(
        () =>
        {
            if (from.IsOn(display))
            {
                // Targets count Y up from the bottom, the display down from the top: with a Height
                // of 720, a Y of 200 is clicked at 520.
                display.Click((int)from.Target.X, VirtualDisplay.Height - (int)from.Target.Y);
            }

            return to.IsOn(display);
        },
        to.Name);

    /// <summary>Launches, plays, closes the window, and gives the player id that the game has saved.</summary>
    private int Play(VirtualDisplay display, Action steps)
    {
        using var game = new GameProcess(dataHome.FullName, display.Name);
        steps();
        display.CloseWindow("Tavren");
        Assert.Equal((0, ""), game.AwaitExit());
        return new Preferences(Path.Combine(dataHome.FullName, "Tavren", "preferences.json")).GetInt("PLAYER_ID");
    }

    private sealed record Sight(string Name, Picture Look, Vector2 Target)
    {
        private const int Step = 8;

        /// <summary>Whether nearly every sampled pixel agrees; the rest is left to what sparkles and sways.</summary>
        public bool IsOn(VirtualDisplay display)
        {
            var pixels = display.Pixels();
            // Takes one pixel in 8 each way. The display's rows run from the top, so x 3 and y 2
            // read column 24 of row 16, and the picture, whose rows run from the bottom, is read
            // at Height - 17.
            var differences =
                from y in Enumerable.Range(0, VirtualDisplay.Height / Step)
                from x in Enumerable.Range(0, VirtualDisplay.Width / Step)
                let seen = Color.Hex(pixels[(y * VirtualDisplay.Width + x) * Step])
                select Vector3.Distance(seen.Rgb, Look[x * Step, VirtualDisplay.Height - 1 - y * Step].Rgb);
            // A sample agrees when its colours lie less than 0.06 apart, and more than 95 in 100
            // must agree.
            return differences.Average(difference => difference < 0.06f ? 1 : 0) > 0.95;
        }
    }
}
