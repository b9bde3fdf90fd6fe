/*
 * Runs the tutorial slideshow without a screen and checks its fades, typed lines, narrated opening
 * and small show-and-hide widgets. Slideshow.Open gives a test the managers of backgrounds,
 * panels, slides and fades; the test then taps controls or jumps to a tutorial with
 * DisplayTutorial, steps the clock and reads the managers' state. Timing carries the tests: a
 * change of slides first covers the screen for one fade, swaps the panel and background, then
 * uncovers them, so each wait is chosen to fall before the swap, just after it or past the whole
 * change.
 */
using Tavren.UI;

namespace Tavren.Prototypes.Tests;

public sealed class TutorialMockTests
{
    /// <summary>
    /// The length of one fade in seconds, by which the waits are measured: half a fade is still
    /// before the swap, 1.1 fades are just after it, and 2.5 outlast both the covering and the
    /// uncovering.
    /// </summary>
    private const float FadeTime = 0.3f;

    [Fact]
    public void TheSlideshowOpensOnTheSelectPanelOverBlackUncoveredByOneFade()
    {
        using var game = Playtest.Start();
        var show = Slideshow.Open(game);
        Assert.Equal((TutorialMockBgType.BlackBg, TutorialMockUiType.TutorialSelectUi), (show.Backgrounds.displayingBg, show.Panels.displayingUi));
        Assert.True(show.Panels.tutorialSelectUi.IsActive);
        // Exactly one panel, and below it one background, may be active. A second would show that
        // the last one was not put away.
        Assert.Single(show.Panels.Object.Children, panel => panel.IsActive);
        Assert.Single(show.Backgrounds.Object.Children, background => background.IsActive);
        // IsFading is false although the black is still lifting, as the alpha below shows:
        // uncovering does not count as a change under way.
        Assert.False(show.Fade.IsFading());

        game.StepSeconds(FadeTime * 0.5);
        // Halfway through the fade the alpha is near a half. The wide range allows for the frame
        // on which the wait ends.
        Assert.InRange(show.Fade.canvasGroup!.Alpha, 0.05f, 0.95f);
        game.StepSeconds(FadeTime);
        Assert.True(show.Fade.fadeObj!.IsDestroyed);

        // Asking for the background that is already shown must leave it active. A swap that hid
        // the old one last would turn it off.
        show.Backgrounds.DisplayBg(TutorialMockBgType.BlackBg);
        Assert.True(show.Backgrounds.blackBg.IsActive);
    }

    [Fact]
    public void ChoosingTheSecondTutorialOpensItsFirstSlideAfterAFadeAndASecondClickMeanwhileDoesNothing()
    {
        using var game = Playtest.Start();
        var show = Slideshow.Open(game);
        game.StepSeconds(1);
        var select = show.Panels.tutorialSelectUi.Require<TutorialMockSelectButton>();
        game.Tap(select.selectObj[1]);
        Assert.True(show.Fade.IsFading());
        game.StepSeconds(FadeTime * 0.5);
        // The tap goes to the button's place on the screen and not to the control, as it is meant
        // to come to nothing while the fade runs.
        game.TapAt(select.selectObj[0].Rect.ScreenBox.Center);
        Assert.Equal(TutorialMockUiType.TutorialSelectUi, show.Panels.displayingUi);

        // With the half fade before, 1.1 fades or 0.33 seconds have passed since the choice, so
        // the swap at 0.3 is just over.
        game.StepSeconds(FadeTime * 0.6);
        Assert.Equal((2, 1), (show.Scenes.displayingTutorialNo, show.Scenes.displayingSceneNo));
        Assert.Equal((TutorialMockBgType.HomeBg, TutorialMockUiType.ArenaReleaseDialog), (show.Backgrounds.displayingBg, show.Panels.displayingUi));
        // Only the tap that chose a tutorial made a sound; the one during the fade was silent.
        Assert.Equal(1, select.Object.Require<ClickSound>().Plays);
        game.StepSeconds(1);
        // Setting a button active must not choose its tutorial, so tutorial 2 stays on its first
        // slide.
        select.selectObj[2].Object.IsActive = true;
        Assert.Equal((2, 1), (show.Scenes.displayingTutorialNo, show.Scenes.displayingSceneNo));
    }

    [Fact]
    public void ATapCompletesATypingLineTheNextStartsTheNextLineAndAfterTheLastTheSlideshowMovesOn()
    {
        using var game = Playtest.Start();
        var show = Slideshow.Open(game);
        // Goes straight to tutorial 1 and on to its second slide, the scenario, without tapping
        // through the opening.
        show.Scenes.DisplayTutorial(1);
        show.Scenes.DisplayNextSceneWithFade();
        // The swap comes after one of these three fades, so the first line has been typing for
        // about two of them, or 0.6 seconds.
        game.StepSeconds(FadeTime * 3);
        var scenario = show.Panels.scenarioUi.Require<TutorialMockScenarioManager>();
        var (first, second) = (scenario.scenarioList[0][0].messageBox, scenario.scenarioList[0][1].messageBox);
        Assert.Equal(TutorialMockScenario.STRANGER, scenario.nameBox.Text);
        Assert.True(scenario.IsDoText());
        // At least one letter is there and at least one is missing, which proves that the line is
        // caught in the middle.
        Assert.InRange(scenario.messageBox.Text.Length, 1, first.Length - 1);
        Assert.StartsWith(scenario.messageBox.Text, first);

        game.Tap("nextTextButton");
        Assert.Equal((first, false), (scenario.messageBox.Text, scenario.IsDoText()));
        game.Tap("nextTextButton");
        // displayingTextNo counts from one, so the line at index 1 of the list is number 2.
        Assert.Equal((2, TutorialMockScenario.GUIDE), (scenario.displayingTextNo, scenario.nameBox.Text));

        // The first line's own timer would have run out by now: the second is still typing.
        game.StepSeconds(first.Length * scenario.messageSpeed);
        // This needs a second line that is longer than the first: one of the same length or
        // shorter would be complete after this wait.
        Assert.True(scenario.IsDoText());
        Assert.NotEqual(second, scenario.messageBox.Text);
        game.StepSeconds(second.Length * scenario.messageSpeed);
        Assert.Equal((second, false), (scenario.messageBox.Text, scenario.IsDoText()));

        game.Tap("nextTextButton");
        // The second line finished by its own timer, so this tap has nothing to complete and leads
        // off the slide at once. The next slide appears only after the covering fade.
        Assert.True(scenario.startSceneTransition);
        game.StepSeconds(FadeTime * 1.1);
        Assert.Equal((3, TutorialMockUiType.InputPlayerNameUi), (show.Scenes.displayingSceneNo, show.Panels.displayingUi));
        // Three taps made two sounds, so one of them was silent.
        Assert.Equal(2, scenario.Object.Require<ClickSound>().Plays);
    }

    [Fact]
    public void TheOpeningShowsItsTextsOneByOneThenItsButtonAndTheSkipShowsThemAllAtOnce()
    {
        using var game = Playtest.Start();
        var show = Slideshow.Open(game);
        show.Scenes.DisplayTutorial(1);
        var opening = show.Panels.openingUi.Require<TutorialMockOpening>();
        Assert.All(opening.textObj, text => Assert.Equal(0, text.Alpha));
        // The first text comes in after the pause and takes one duration. The extra 0.05 seconds
        // carry the clock past its end.
        game.StepSeconds(TutorialMockOpening.FIRST_PAUSE + opening.duration + 0.05);
        Assert.Equal(1, opening.textObj[0].Alpha, 0.01f);
        // The third text is checked and not the second, which may already have begun to appear.
        Assert.Equal(0, opening.textObj[2].Alpha);
        Assert.False(opening.nextSceneBtn.IsActive);
        game.StepSeconds(opening.duration * 4 + 0.3);
        Assert.All(opening.textObj, text => Assert.Equal(1, text.Alpha, 0.01f));
        Assert.True(opening.nextSceneBtn.IsActive);

        // Leaving for another tutorial and coming back must start the opening anew, with its
        // button hidden again.
        show.Scenes.DisplayTutorial(2);
        show.Scenes.DisplayTutorial(1);
        game.StepSeconds(FadeTime * 2);
        Assert.False(opening.nextSceneBtn.IsActive);
        Assert.True(opening.IsRunning);
        game.Tap(opening.textSkipBtn);
        Assert.True(opening.skip);
        // No tolerance is given here: the skip sets each text to full alpha at once and does not
        // fade it in.
        Assert.All(opening.textObj, text => Assert.Equal(1, text.Alpha));
        Assert.True(opening.nextSceneBtn.IsActive);
        // Two more durations would let a narration that was still running fade a text in again, so
        // the alphas are checked once more.
        game.StepSeconds(opening.duration * 2);
        Assert.All(opening.textObj, text => Assert.Equal(1, text.Alpha));
    }

    [Fact]
    public void AnOpeningSkippedAndLeftStartsItsNarrationAfreshWhenItShowsAgain()
    {
        using var game = Playtest.Start();
        var show = Slideshow.Open(game);
        show.Scenes.DisplayTutorial(1);
        var opening = show.Panels.openingUi.Require<TutorialMockOpening>();
        // The skip falls 0.1 seconds into the first text, while the narration still has the others
        // ahead of it.
        game.StepSeconds(TutorialMockOpening.FIRST_PAUSE + 0.1);
        game.Tap(opening.textSkipBtn);
        show.Scenes.DisplayTutorial(2);
        show.Scenes.DisplayTutorial(1);

        // The first showing's narration was waiting to bring in its second text; the new one is still on its first.
        game.StepSeconds(TutorialMockOpening.FIRST_PAUSE + opening.duration * 0.9);
        Assert.Equal(0, opening.textObj[1].Alpha);
        Assert.False(opening.nextSceneBtn.IsActive);
    }

    /// <summary>
    /// Each case is a tutorial's number, counted from one, and the number of its slides. The
    /// button's index is one less, so tutorial 3 is selectObj[2].
    /// </summary>
    [Theory]
    [InlineData(1, 24)]
    [InlineData(2, 12)]
    [InlineData(3, 2)]
    public void EachTutorialPlaysThroughToTheSelectPanelWhoseButtonsWorkAgain(int tutorial, int slides)
    {
        using var game = Playtest.Start();
        var show = Slideshow.Open(game);
        game.StepSeconds(1);
        game.Tap(show.Panels.tutorialSelectUi.Require<TutorialMockSelectButton>().selectObj[tutorial - 1]);
        var seen = new List<(int, TutorialMockUiType)>();
        // The select panel is both the start and the end. Just after the tap it is still shown
        // until the swap, so the loop may not end before it has recorded something.
        for (var taps = 0; show.Panels.displayingUi != TutorialMockUiType.TutorialSelectUi || seen.Count == 0; taps++)
        {
            // A slide that does not lead on would keep the loop going for ever, so a hundred taps
            // are the limit.
            Assert.True(taps < 100, "The tutorial does not end.");
            game.StepSeconds(FadeTime * 2.5);
            seen.Add((show.Scenes.displayingSceneNo, show.Panels.displayingUi));
            Slideshow.GoOn(game, show.Panels);
        }

        // The slide's number stays at the last one after the return to the select panel.
        Assert.Equal(slides, show.Scenes.displayingSceneNo);
        Assert.Equal(TutorialMockBgType.BlackBg, show.Backgrounds.displayingBg);
        // A slide with several lines is recorded once for each tap, so repeats are dropped. The
        // rest must be 1, 2, 3 and so on in order, with none left out.
        Assert.Equal(Enumerable.Range(1, slides), seen.Select(slide => slide.Item1).Distinct());
        game.StepSeconds(FadeTime * 2.5);
        // A fade or choice left unfinished by the first tutorial would block this tap, so a second
        // choice proves that the panel works again.
        game.Tap(show.Panels.tutorialSelectUi.Require<TutorialMockSelectButton>().selectObj[2]);
        game.StepSeconds(FadeTime * 2.5);
        Assert.Equal((3, TutorialMockUiType.DungeonReleaseDialog), (show.Scenes.displayingTutorialNo, show.Panels.displayingUi));
    }

    [Fact]
    public void ANextSceneButtonDuringAChangeOfSlidesDoesNothingAndIsSilent()
    {
        using var game = Playtest.Start();
        var show = Slideshow.Open(game);
        show.Scenes.DisplayTutorial(2);
        game.StepSeconds(FadeTime * 2.5);
        var next = show.Panels.arenaReleaseDialog.AllInDescendants<DisplayNextSceneButton>().Single();
        // The handler is called directly, since a tap might not reach the button under a fade. The
        // first call starts the change, the second comes in the same frame and the third after the
        // swap, from a slide already left. Only the first may count: slide 2, not 3 or 4, and one
        // sound.
        next.DisplayNextScene();
        next.DisplayNextScene();
        game.StepSeconds(FadeTime * 1.1);
        next.DisplayNextScene();
        game.StepSeconds(FadeTime * 3);
        Assert.Equal(2, show.Scenes.displayingSceneNo);
        Assert.Equal(1, next.Object.Require<ClickSound>().Plays);
    }

    [Fact]
    public void TheSmallWidgetsShowAndHideWhatTheyPointAt()
    {
        using var game = Playtest.Start();
        var target = new SceneObject("Target");
        // The widgets are built on inactive objects, so that they are first enabled by the
        // assignment further down and not while the scene is being set up.
        var hidden = new SceneObject("Hidden").Inactive();
        var hider = new SceneObject("Hider", new HideUiOnEnable { uiObj = target }).Inactive();
        var shower = new SceneObject("Shower", new DisplayUiOnEnable { uiObj = hidden }).Inactive();
        var parent = new SceneObject("Parent", new ChildObjectSetActive(), new SceneObject("A").Inactive(), new SceneObject("B").Inactive()).Inactive();
        // The two buttons stand at opposite sides, so that a tap on one cannot land on the other.
        _ = new SceneObject("Canvas", new Canvas(), Kit.SmallButton("隠す", out var hide).Anchored(Anchor.Left),
            Kit.SmallButton("見せる", out var display).Anchored(Anchor.Right));
        hide.Object.With(new HideUiButton { uiObj = hidden });
        display.Object.With(new DisplayUiButton { uiObj = target });
        game.Step();

        (hider.IsActive, shower.IsActive, parent.IsActive) = (true, true, true);
        // Enabling did the reverse of the starting state: the target was active and is hidden, the
        // hidden object is shown. The buttons then turn both back.
        Assert.Equal((false, true), (target.IsActive, hidden.IsActive));
        Assert.All(parent.Children, child => Assert.True(child.IsActive));
        game.Tap(hide);
        game.Tap(display);
        Assert.Equal((true, false), (target.IsActive, hidden.IsActive));
        // The widget must act on each enabling and not just on the first, so the target that the
        // button brought back is hidden again.
        hider.IsActive = false;
        hider.IsActive = true;
        Assert.False(target.IsActive);
    }
}
