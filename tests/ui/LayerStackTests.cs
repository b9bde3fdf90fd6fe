/*
 * Checks how UIController stacks screens: their order, what they hide or block, the fades between
 * them, loading, removal and attached parts. Start builds the canvas and calls Implement, which
 * has to come before any screen is added. Open and GoBack then change the stack and step the game
 * until it is settled. The nested screens and parts count clicks and record callbacks, and most
 * tests tap the middle of the screen to learn who receives a press.
 */
using System.Collections;
using Lumo;
using Tavren.Engine;

namespace Tavren.UI.Tests;

public sealed class LayerStackTests
{
    private static UIController Stack => UIController.instance;

    [Fact]
    public void ScreensStackByGroupAndHideAndBlockThoseBehindAsTheirPresetsSay()
    {
        using var game = Start();
        var (dialog, back, front) =
            (new Page(UIGroup.Dialog, UIPreset.BackVisible), new Page(UIGroup.MainScene), new Page(UIGroup.MainScene));
        // The dialog is added first yet stays in front, because groups are ordered before arrival;
        // within a group the latest screen goes in front.
        Open(game, dialog, back, front);
        Assert.Equal([dialog, front, back], Stack.Screens);
        // The dialog's BackVisible leaves the screen behind it shown, while a page without a
        // preset hides the one behind.
        Assert.Equal((true, true, false), (dialog.IsShown, front.IsShown, back.IsShown));
        game.TapAt(Screen.Size / 2);
        Assert.Equal((1, 0), (dialog.Clicks, front.Clicks));

        dialog.AllowsBack = false;
        // OnBack returning false refuses the step, so the stack keeps its three screens.
        GoBack(game);
        Assert.Equal(3, Stack.Screens.Count());

        dialog.AllowsBack = true;
        GoBack(game);
        GoBack(game);
        Assert.Equal([back], Stack.Screens);
        // The order matters: the screen is told that it is visible again before it is told that it
        // can be touched again.
        Assert.Equal(["active", "front:Page", "revisible", "retouchable", "front:UIFade", "front:"], back.Heard);
        Assert.True(back.IsShown && front.root.IsDestroyed);
    }

    [Fact]
    public void TheListFindsAGroupsFrontAndWalksEveryLayerAndALayerIsTouchableWhenThoseInFrontLetTouchesThrough()
    {
        using var game = Start();
        var (back, middle) = (new Page(UIGroup.MainScene), new Page(UIGroup.MainScene));
        var dialog = new Page(UIGroup.Dialog, UIPreset.BackTouchable);
        // These layers are wrapped by hand and never given to the controller, so none loads or
        // becomes active. That is why the walk over active layers finds nothing.
        var layers = new[] { back, middle, dialog }.Select(page => new UIBaseLayer(page, Stack)).ToList();
        var list = new UIBaseLayerList();
        layers.ForEach(list.Insert);

        // From front to back the list is dialog, middle, back. MainScene's front is therefore
        // index 1, and a group with no layer gives -1.
        Assert.Equal([0, 1, -1], new[] { UIGroup.Dialog, UIGroup.MainScene, UIGroup.System }.Select(list.FindFrontIndexInGroup));
        var (every, active) = (new List<UIBase>(), new List<UIBase>());
        list.ForEachAnything(every.Add);
        list.ForEachOnlyActive(active.Add);
        Assert.Equal([dialog, middle, back], every);
        Assert.Empty(active);

        (layers[0].front, layers[1].front) = (layers[1], layers[2]);
        // The first layer has a page without a preset in front of it and is blocked. The second
        // has a dialog with BackTouchable, and the third has nothing in front.
        Assert.Equal([false, true, true], layers.Select(layer => layer.CanTouchable()));
    }

    /// <summary>
    /// In these rows MainScene fades on every change and Dialog on none. Scene fades only when the
    /// count goes between one and two: adding to one or removing from two does, adding to two or
    /// removing from three does not.
    /// </summary>
    [Theory]
    [InlineData(UIGroup.MainScene, 2, "add", true)]
    [InlineData(UIGroup.Dialog, 0, "add", false)]
    [InlineData(UIGroup.Scene, 1, "add", true)]
    [InlineData(UIGroup.Scene, 2, "add", false)]
    [InlineData(UIGroup.Scene, 2, "remove", true)]
    [InlineData(UIGroup.Scene, 3, "remove", false)]
    [InlineData(UIGroup.MainScene, 0, "remove", true)]
    [InlineData(UIGroup.Dialog, 1, "remove", false)]
    public void WholeScreensComeUnderAFade(UIGroup group, int alreadyOpen, string change, bool fades)
    {
        using var game = Start();
        Page[] open = [.. Enumerable.Range(0, alreadyOpen).Select(_ => new Page(group))];
        Open(game, open);

        // With nothing open, the screen removed is one that was never in the stack.
        var changed = change == "remove" ? open.FirstOrDefault() ?? new Page(group) : new Page(group);
        (change == "add" ? (Action<UIBase>)Stack.AddFront : Stack.Remove)(changed);
        // Read without a step in between, so the fade has to be decided within the call itself.
        Assert.Equal(fades, Stack.IsFadeIn());
    }

    [Fact]
    public void AReplacedScreenStaysBehindTheFadeUntilTheNewOneHasLoadedAndNothingTakesATapMeanwhile()
    {
        using var game = Start();
        var (old, slow) = (new Page(UIGroup.MainScene), new Page(UIGroup.MainScene) { LoadFrames = 30 });
        // In front of both pages and letting them show, this screen serves to tell whether a tap
        // gets through.
        var floater = new Page(UIGroup.Debug, UIPreset.BackVisible);
        Open(game, old, floater);
        Stack.Replace([slow]);
        game.Step(3);
        Assert.True(old.IsShown);

        game.StepUntil(Stack.IsHidden);
        // The new page is still loading under the full fade. The tap must reach nothing, and the
        // old page must not be destroyed yet.
        game.TapAt(Screen.Size / 2);
        Assert.Equal((false, 0), (old.root.IsDestroyed, floater.Clicks));

        game.StepUntil(() => Stack.IsSettled);
        game.TapAt(Screen.Size / 2);
        Assert.Equal((true, true, 1), (old.root.IsDestroyed, slow.IsShown, floater.Clicks));
    }

    [Fact]
    public void AScreenRemovedAtAnyMomentOfItsArrivalLeavesTheStackWorking()
    {
        using var game = Start();
        var home = new Page(UIGroup.MainScene);
        Open(game, home);
        // Each round removes the visitor one frame later than the last, so the removals fall at
        // moments from before its first frame onwards. Home must gain exactly one click a round,
        // which shows that no fade or block is left behind.
        for (var frames = 0; frames < 25; frames++)
        {
            var visitor = new Page(UIGroup.MainScene) { LoadFrames = 3 };
            Stack.AddFront(visitor);
            game.Step(frames);
            Stack.Remove(visitor);
            game.StepUntil(() => Stack.IsSettled, limitSeconds: 2);
            game.TapAt(Screen.Size / 2);
            Assert.Equal((frames + 1, true), (home.Clicks, home.IsShown));
        }
    }

    /// <summary>
    /// With 0 the exception comes on the first advance of OnLoaded, with 3 only after it has waited
    /// three frames; both have to end the same way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AScreenThatFailsToLoadIsLoggedAndDropped(int loadFrames)
    {
        using var game = Start();
        // Announced beforehand, since the failure is logged while the screens are being opened.
        game.ExpectError("broken screen");
        var home = new Page(UIGroup.MainScene);
        Open(game, home);
        Open(game, new Page(UIGroup.MainScene) { LoadFrames = loadFrames, IsBroken = true });
        game.TapAt(Screen.Size / 2);
        Assert.Equal([home], Stack.Screens);
        Assert.Equal(1, home.Clicks);
    }

    [Fact]
    public void HidingRemembersWhatWasOffAndLeavesLaterGraphicsAlone()
    {
        using var game = Start();
        var back = new Page(UIGroup.MainScene);
        Open(game, back);
        // Switched off before the page is hidden, so showing the page again must not switch it on.
        var off = back.root.Add(new Image { Enabled = false });
        Open(game, new Page(UIGroup.MainScene));
        // Added while the page is already hidden. Opening the dialog must not switch it off,
        // although the page itself stays hidden.
        var late = back.root.Add(new Image());
        Open(game, new Page(UIGroup.Dialog));
        Assert.Equal((false, true), (back.IsShown, late.Enabled));

        GoBack(game);
        GoBack(game);
        Assert.Equal((true, false), (back.IsShown, off.Enabled));
    }

    [Fact]
    public void AnAttachedPartHearsItsOwnListenersUntilItIsDetached()
    {
        using var game = Start();
        var (screen, part) = (new Page(UIGroup.Dialog), new Knob());
        Open(game, screen);
        // The part lies over the middle of its screen and takes the tap there, while the
        // dispatched event still reaches the screen.
        Stack.AttachParts(screen, [part]);
        Stack.Dispatch("bell", null);
        game.Step();
        game.TapAt(Screen.Size / 2);
        Assert.Equal((0, 1), (screen.Clicks, part.Clicks));
        Assert.Contains("bell", screen.Heard);

        Stack.DetachParts(screen, [part]);
        game.Step();
        game.TapAt(Screen.Size / 2);
        Assert.Equal((1, 1), (screen.Clicks, part.Clicks));
    }

    [Fact]
    public void AScreenThatHearsTheWholeScreenFollowsAPressThatStillReachesTheScreenBehind()
    {
        using var game = Start();
        // TouchEventCallable lets this screen hear presses although it has nothing to be hit, and
        // BackTouchable lets the same press go on to the page behind.
        var (home, watcher) = (new Page(UIGroup.MainScene), new Watcher(UIPreset.TouchEventCallable | UIPreset.BackVisible | UIPreset.BackTouchable));
        Open(game, home, watcher);
        game.Send(new InputEvent.PointerPressed(Screen.Size / 2));
        // The pointer is held still, yet Drag has to be reported again and again during this time.
        game.StepSeconds(0.1);
        game.Send(new InputEvent.PointerReleased(Screen.Size / 2));
        game.Step();
        Assert.Equal(1, home.Clicks);
        Assert.Equal("Down", watcher.Heard[0]);
        Assert.Equal("Up", watcher.Heard[^1]);
        Assert.True(watcher.Heard.Count(heard => heard == "Drag") >= 3);

        // One in front that lets nothing through to it, though it has nothing to take the press.
        Open(game, new Watcher(UIPreset.BackVisible));
        // Cleared so that only calls from the next tap could appear.
        watcher.Heard.Clear();
        game.TapAt(Screen.Size / 2);
        game.Step();
        Assert.Empty(watcher.Heard);
    }

    [Fact]
    public void APartWithoutATemplateGetsAnEmptyRootAndCleansUpWhenDetached()
    {
        using var game = StartWith(() => new Bare(), out var screen, out var part);
        // A part with an empty template name gets a root called "root", kept inactive while
        // OnLoaded runs and switched on afterwards.
        Assert.Equal(("root", false, true), (part.LoadedRoot?.Name, part.WasActiveWhileLoading, part.root.IsActive));

        Stack.DetachParts(screen, [part]);
        game.Step();
        Assert.True(part.IsCleanedUp && part.root.IsDestroyed);
    }

    [Fact]
    public void APartPlaysOneAnimationAtATimeAndStopsItsAnimatorsAfterAnExit()
    {
        using var game = StartWith(() => new Sliding(), out _, out var part);
        var ended = 0;
        Assert.True(part.PlayAnimations("Out", () => ended++, exit: true));
        // Refused while the first animation runs. Its callback would add 10, so a total of 1 also
        // proves that it was never called.
        Assert.False(part.PlayAnimations("Out", () => ended += 10, exit: false));

        // Longer than the 0.3 seconds of the clip, so the animation has ended and, being an exit,
        // has switched its animator off.
        game.StepSeconds(0.5);
        Assert.Equal((1, false), (ended, part.Animator.Enabled));
        // A disabled animator must not keep the part from playing again.
        Assert.True(part.PlayAnimations("Out", () => ended++, exit: false));
    }

    private static HeadlessGame Start()
    {
        var game = new HeadlessGame();
        game.Game.Catalogue.AddMarked(typeof(Kit).Assembly);
        Template.Build(() => ScreenStack.Canvas(new SceneObject("3D")));
        // Gives the controller its template loader and fade creator, which it needs before the
        // first AddFront.
        Stack.Implement(new TemplateLoader(), null, new FadeCreator());
        return game;
    }

    private static HeadlessGame StartWith<T>(Func<T> make, out Page screen, out T part)
        where T : UIPart
    {
        var game = Start();
        (screen, part) = (new Page(UIGroup.MainScene), make());
        Open(game, screen);
        Stack.AttachParts(screen, [part]);
        game.Step();
        return game;
    }

    private static void Open(HeadlessGame game, params UIBase[] screens)
    {
        // All screens are added before a frame passes. With none given, this method only waits for
        // the stack to settle, which is how GoBack uses it.
        Array.ForEach(screens, Stack.AddFront);
        game.StepUntil(() => Stack.IsSettled, limitSeconds: 2);
    }

    private static void GoBack(HeadlessGame game)
    {
        Stack.Back();
        Open(game);
    }

    /// <summary>
    /// A page with an empty template name that puts its own image on the root. IsShown follows
    /// whether that image is running, so it tells hidden from shown without asking the controller.
    /// </summary>
    private sealed class Page(UIGroup group, UIPreset preset = UIPreset.None) : UIBase("", group, preset)
    {
        private readonly Image face = new();

        public int LoadFrames { get; init; }

        public bool IsBroken { get; init; }

        public bool AllowsBack { get; set; } = true;

        public int Clicks { get; private set; }

        public List<string> Heard { get; } = [];

        public bool IsShown => face.IsRunning;

        public override IEnumerator OnLoaded()
        {
            // The image and listener arrive only when loading starts, so before that the page has
            // nothing to take a click.
            root.With(face, new UITouchListener());
            // Each yield holds the loading back by a frame; with zero frames the method finishes
            // or throws at once.
            for (var frame = 0; frame < LoadFrames; frame++)
            {
                yield return null;
            }

            if (IsBroken)
            {
                throw new InvalidOperationException("broken screen");
            }
        }

        /// <summary>
        /// Counts the click and returns true in one expression, the count being above zero after
        /// the increment.
        /// </summary>
        public override bool OnClick(string name, SceneObject target, PointerEvent pointer, ClickSE se) => ++Clicks > 0;

        public override bool OnBack() => AllowsBack;

        public override void OnActive() => Heard.Add("active");

        public override void OnRevisible() => Heard.Add("revisible");

        public override void OnRetouchable() => Heard.Add("retouchable");

        public override void OnSwitchFrontUI(string uiName) => Heard.Add($"front:{uiName}");

        public override void OnDispatchedEvent(string name, object? param) => Heard.Add(name);
    }

    /// <summary>An overlay that takes no press itself.</summary>
    private sealed class Watcher(UIPreset preset) : UIBase("", UIGroup.System, preset)
    {
        public List<string> Heard { get; } = [];

        public override bool OnTouchDown(string name, SceneObject target, PointerEvent pointer) => Hear("Down");

        public override bool OnDrag(string name, SceneObject target, PointerEvent pointer) => Hear("Drag");

        public override bool OnTouchUp(string name, SceneObject target, PointerEvent pointer) => Hear("Up");

        private bool Hear(string touch)
        {
            Heard.Add(touch);
            // False from each handler, in contrast to Page.OnClick, which returns true.
            return false;
        }
    }

    private sealed class Sliding() : UIPart(Kit.Stack(new Image(), new Animator(Graph), new UIStateBehaviour()).Sized(100, 100))
    {
        /// <summary>
        /// PlayAnimations is asked for "Out" and the state is named "UI.Out", so the prefix belongs
        /// to the name. Alpha goes from 1 to 0 in 0.3 seconds, then the graph returns to Still
        /// without blending.
        /// </summary>
        private static readonly AnimatorGraph Graph = new(
            [new("Still"), new("UI.Out", new PropertyClip(0.3f).Key("", CanvasProperty.Alpha, (0, 1), (0.3f, 0)))],
            [new("UI.Out", "Still") { AtEnd = true, FadeSeconds = 0 }]);

        public Animator Animator => root.Get<Animator>()!;
    }

    private sealed class Bare() : UIPart("")
    {
        public SceneObject? LoadedRoot { get; private set; }

        public bool WasActiveWhileLoading { get; private set; }

        public bool IsCleanedUp { get; private set; }

        public override IEnumerator OnLoaded(UIBase uiBase)
        {
            (LoadedRoot, WasActiveWhileLoading) = (root, root.IsActive);
            // The part has to hang itself under its screen's root; the state above is taken first,
            // as it was on entry.
            root.SetParent(uiBase.root);
            yield break;
        }

        public override void OnDestroy() => IsCleanedUp = true;
    }

    /// <summary>
    /// A part 200 units square with its own listener, large enough to cover the point in the middle
    /// that the tests tap.
    /// </summary>
    private sealed class Knob() : UIPart(Kit.Stack(new Image(), new UITouchListener()).Sized(200, 200))
    {
        public int Clicks { get; private set; }

        public override IEnumerator OnLoaded(UIBase uiBase)
        {
            root.SetParent(uiBase.root);
            yield break;
        }

        public override bool OnClick(string name, SceneObject target, PointerEvent pointer, ClickSE se) => ++Clicks > 0;
    }
}
