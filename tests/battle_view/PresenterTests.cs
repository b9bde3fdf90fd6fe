/*
 * Whole battles are run through their presenter to check how they start, pause, end and hand back
 * what they took: the time scale, the waking screen and the scene beneath. Most tests open a
 * battle on the ring, act through the buttons a player would tap or through timelimit, and let
 * ring.Leave or ring.Launched give the outcome. Setting timelimit to 0 is the usual way to bring a
 * battle to its end quickly. The later tests turn to the battle camera and the layout of cells,
 * partly on cameras built by hand so that places and sizes can be worked out.
 */
using R3;
using Tavren.Engine.Audio;
using static Tavren.Battles.Tests.Ring;

namespace Tavren.Battles.Tests;

public sealed class PresenterTests : RingTest
{
    [Fact]
    public void ABattleIsShownOverAnotherSceneAndLeavesNothingBehind()
    {
        Game.Open("Controls");
        // Inactive objects are counted as well, so that one merely hidden after the battle would
        // still show up as left behind.
        var objects = Scenes.Objects(includeInactive: true).Count();

        var shown = BattlePresenter.Show("DungeonBattle1", Duel(Member(Witch, skills: [0, 2]), Member(Dewdrop, level: 12)));
        Game.StepUntil(() => Game.Has("exitButton") && Game.CanTap("exitButton"), limitSeconds: 120);
        Assert.True(Game.Shows("VICTORY"));
        Assert.True(Game.Host.KeepsScreenAwake);
        Assert.True(Game.CanTap("showLogButton"));
        Game.Tap("exitButton");

        Assert.Equal(BattleDecided.WonBy(TeamId.Blue), Game.Finish(shown).Decided);
        Assert.False(Game.Host.KeepsScreenAwake);
        Assert.Equal(objects, Scenes.Objects(includeInactive: true).Count());
    }

    [Theory]
    [InlineData("surrenderButton", false, BattleResultType.Defeat)]
    [InlineData("forceVictoryButton", false, BattleResultType.Victory)]
    [InlineData("forceVictoryButton", true, BattleResultType.Defeat)]
    public void TheMenuDecidesTheBattleUnlessTimeIsUp(string button, bool isTimeUp, BattleResultType expected)
    {
        ring.Fighting(Standoff());
        // This opens the menu and pauses the battle, so the new limit cannot end it before the
        // button is tapped.
        Game.Tap("tappableOverlay");
        // Once the time is up, even a forced victory counts as a defeat, as the third case shows.
        ring.Presenter.timelimit = isTimeUp ? 0 : 600;
        Game.Tap(button);

        Assert.Equal(expected, ring.Leave());
    }

    [Fact]
    public void TheFirstButtonPressedAtTheEndIsTheChoiceAndTheOtherCannotBePressedAfterIt()
    {
        ring.Fighting(Standoff());
        ring.Presenter.timelimit = 0;
        Game.StepUntil(() => Game.CanTap("showLogButton") && Game.CanTap("exitButton"), limitSeconds: 120);
        Game.Tap("showLogButton");
        // Checked at once and again half a second later, so that the other button neither lingers
        // nor comes back.
        Assert.False(Game.CanTap("exitButton"));
        Game.StepSeconds(0.5);
        Assert.False(Game.CanTap("exitButton"));

        Assert.Equal(BattleEndAction.ShowLogs, Game.Finish(ring.Launched).Action);
    }

    [Fact]
    public void ThoseToldOfTheEndGetTheSameRecordOnceTheScreenMaySleepAgain()
    {
        ring.Fighting(Standoff());
        var told = new List<(BattleEvent.Ended Ended, bool IsAwake)>();
        // The screen's state is noted at the moment of telling, since by the time of the
        // assertions it would be off in any case.
        ring.Presenter.BattleEndedAsObservable().Subscribe(ended => told.Add((ended, Game.Host.KeepsScreenAwake)));
        ring.Presenter.timelimit = 0;
        ring.Leave();

        var (ended, isAwake) = Assert.Single(told);
        // The very same object, not an equal copy, reaches the subscribers and the one awaiting
        // the battle.
        Assert.Same(Game.Finish(ring.Launched), ended);
        Assert.False(isAwake);
    }

    [Fact]
    public void OnlyTheTimeBetweenActionsRunsOut()
    {
        ring.Fighting(Duel(Member(Knight, level: 1, skills: 0), Member(Golem, level: 40)));
        ring.Presenter.timelimit = 3;
        var start = Time.Scaled.Seconds;
        ring.Until<BattleEvent.Ended>();

        // The count passes the limit of 3 by 0.6 at most, while the scaled clock has run for more
        // than 6 s. The difference is the time spent in actions, which is not counted.
        Assert.InRange(ring.Presenter.ElapsedTime.TotalSeconds, 3, 3.6);
        Assert.True(Time.Scaled.Seconds - start > 6);
        Assert.Equal(BattleResultType.Defeat, ring.Leave());
    }

    [Fact]
    public void PausingStopsTheBattleUntilItIsResumed()
    {
        ring.Fighting(Standoff());
        // Double speed is chosen before the pause so that resuming can be seen to bring back 2 and
        // not the plain 1.
        Game.Tap("forwardButton");
        Game.Tap("tappableOverlay");
        var events = ring.Events.Count;
        Game.StepSeconds(5);
        // Five seconds without a single new event show that the battle stands still.
        Assert.Equal(events, ring.Events.Count);

        Game.Tap("resumeButton");
        Assert.Equal(2, Time.Scale);
        Assert.False(Game.Shows("一時停止"));
    }

    [Fact]
    public void TheStoredDoubleSpeedOpensAtOnePointSevenAndTheLastChoiceIsStored()
    {
        var config = GameController.Instance.Config;
        config.SetBattleTimeScale(Config.BattleTimeScale.Double);
        ring.Fighting(Standoff());
        // The stored choice opens at 1.7, but once the menu has been opened and closed the scale
        // is 2.
        Assert.Equal(1.7f, Time.Scale);

        Game.Tap("tappableOverlay");
        Game.Tap("closeButton");
        Assert.Equal(2, Time.Scale);
        Assert.Throws<ArgumentOutOfRangeException>(() => ring.Presenter.battleUI.ChangeTimeScale(0.5f));

        // Pressed at double speed, the button goes back to normal, and that is the choice found in
        // the config after the battle.
        Game.Tap("forwardButton");
        ring.Presenter.timelimit = 0;
        ring.Leave();
        Assert.Equal(Config.BattleTimeScale.Normal, config.GetBattleTimeScale());
    }

    [Fact]
    public void AFailedBattleGivesBackTheTimeScaleAndLetsTheScreenSleep()
    {
        ring.Fighting(Standoff());
        Game.Tap("forwardButton");
        // Thrown from inside the battle's own loop, the exception must come out of the launched
        // task unchanged.
        ring.Blue.Unit.OnUpkeep += () => throw new BattleException("broken");

        Assert.Throws<BattleException>(() => Game.Finish(ring.Launched));
        Assert.Equal(1, Time.Scale);
        Assert.False(Game.Host.KeepsScreenAwake);
    }

    [Fact]
    public void UnloadingAPausedBattleCancelsItAndRestartsTime()
    {
        ring.Fighting(Standoff());
        Game.Tap("tappableOverlay");
        Game.Open("Controls");

        // Any kind of cancellation will do, including types derived from this one.
        Assert.ThrowsAny<OperationCanceledException>(() => Game.Finish(ring.Launched));
        // The menu had stopped time, and no one is left to resume it, so unloading must set the
        // scale back itself.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void ADrawEndsAsADefeatDoesAndAnEscapeAsAVictory()
    {
        // A limit of one turn ends the battle with both sides standing. The screen says DEFEAT,
        // yet the result handed back remains Draw.
        ring.Fighting(Standoff() with { TurnLimit = 1 });
        Game.StepUntil(() => Game.Shows("DEFEAT"));
        Assert.Equal(BattleResultType.Draw, ring.Leave());
        Assert.Equal(-68, ring.Presenter.battleCamera.MainCamera.Effects!.ColorGrading!.Saturation);

        ring.Fighting(Standoff());
        // Red's only unit leaves without being beaten, so the screen says VICTORY while the result
        // is Missed.
        ring.Red.Unit.EscapeBattlefield();
        Game.StepUntil(() => Game.Shows("VICTORY"));
        Assert.Equal(BattleResultType.Missed, ring.Leave());
        Assert.True(ring.Red.IsDestroyed);
    }

    [Fact]
    public void CellsAreLaidOutByTheCameraAsItWasAuthored()
    {
        var camera = new SceneObject("Camera").At(0, 10, -10).Turned(pitch: 45).Add(new Camera());
        var tool = new BattleDeployTool(new BattleCamera(camera));
        // Turned only after the tool was made: the cells must keep to the angle the camera had
        // then, or a camera in motion would shift the layout.
        camera.Object.Turned(pitch: -10);

        (TeamId Team, Formation.Position Cell, Vector3 Point)[] cases =
        [
            (TeamId.Blue, Formation.BackCenter, new(-4, 0, 0)),
            (TeamId.Red, Formation.FrontCenter, new(2, 0, 0)),
            (TeamId.Blue, Formation.FrontLeft, new(-1.8237f, 0, 1.4142f)),
            (TeamId.Red, Formation.FrontLeft, new(2.1763f, 0, -1.4142f)),
        ];
        // The two left cells lie at opposite depths, 1.4142 and -1.4142, because the teams face
        // each other.
        Assert.All(cases, each => Assert.Equal(0, Vector3.Distance(each.Point, tool.PositionFor(each.Team, each.Cell)), 0.001f));

        // Each stands turned to its foes, and Red's are Blue's in a mirror.
        var (blue, red) = (new SceneObject("Blue").Transform, new SceneObject("Red").Transform);
        tool.Place(blue, TeamId.Blue, Formation.FrontCenter);
        tool.Place(red, TeamId.Red, Formation.FrontCenter);
        Assert.Equal((1, 90), (blue.LocalScale.X, float.Round(blue.LocalEulerAngles.Y, 3)));
        Assert.Equal((-1, 270), (red.LocalScale.X, float.Round(red.LocalEulerAngles.Y, 3)));
    }

    [Fact]
    public void AFocusZoomsAndPansAndThenGivesTheViewBack()
    {
        var camera = ring.Fighting(Standoff()).Presenter.battleCamera;
        var size = camera.MainCamera.OrthographicSize;
        var focus = ring.Presenter.FocusCamera(ring.Blue.Unit);
        // The unit moves after the focus began, so the camera has to follow it and not just the
        // place where it stood.
        ring.Blue.Transform.Position += new Vector3(3, 0, 0);
        Game.StepSeconds(1);
        Assert.Equal(size / camera.zoomRate, camera.MainCamera.OrthographicSize, 0.001f);
        Assert.True(camera.Transform.Position.X > 0.5f);

        focus.Dispose();
        Game.StepSeconds(1);
        // Compared without tolerance: size and place must return exactly, or small errors would
        // add up over many focuses.
        Assert.Equal((size, camera.BasePosition), (camera.MainCamera.OrthographicSize, camera.Transform.Position));
    }

    [Fact]
    public void APresentationBlockShakesThePictureLaysGridsLightsCellsAndSounds()
    {
        var ui = ring.Fighting(Standoff()).Presenter.battleUI;
        // The shake moves the camera's parent, so its place is read there; the camera's own
        // position is left to pan and focus.
        var rig = ring.Presenter.battleCamera.Object.Parent!.Transform;
        var (home, grid) = (rig.LocalPosition, ui.TeamFormationGridBy(TeamId.Red).Object);
        // Placeholders that the block below replaces, so that its task and handles can be used
        // after it has returned.
        var (shaking, grids, lights) = (Task.CompletedTask, Disposable.Empty, Disposable.Empty);
        ring.Presenter.Play(context =>
        {
            context.Sound.PlaySE("SE/battle/se_battle_slash");
            shaking = context.UI.Shake(BattleCameraShakeOption.Tiny());
            grids = context.UI.DisplayFormationGrids(TeamId.Red);
            lights = context.UI.HighlightCells([(TeamId.Red, Formation.FrontCenter), (TeamId.Red, Formation.BackLeft)]);
            return Task.CompletedTask;
        });

        // Checked before any frame is stepped, so the block must have run by the time Play
        // returns.
        Assert.Contains("SE/battle/se_battle_slash", AudioManager.Current.Effects);
        Game.Step();
        Assert.NotEqual(home, rig.LocalPosition);
        // The two children of the grid are the two highlighted cells.
        Assert.Equal((true, 2), (grid.IsActive, grid.Children.Count));
        Game.StepSeconds(0.1);
        Assert.True(shaking.IsCompletedSuccessfully);
        Assert.Equal(0, Vector3.Distance(home, rig.LocalPosition), 0.0001f);

        grids.Dispose();
        lights.Dispose();
        // The lights are gone from the grid only after a further frame.
        Game.Step();
        Assert.Equal((false, 0), (grid.IsActive, grid.Children.Count));
    }

    [Fact]
    public void ABackdropGrowsWithAFocusAndSlidesAgainstItsPanWhileItsCameraSlidesAlong()
    {
        var camera = new SceneObject("Camera").Add(new Camera { IsOrthographic = true });
        var (backdrop, backdropCamera) = (new Image(), new SceneObject("BackdropCamera").At(10, 1, 0).Add(new Camera { OrthographicSize = 8 }));
        _ = new SceneObject("Canvas", new Canvas(), new SceneObject("Backdrop", backdrop));
        backdrop.Rect.AnchoredPosition = new(40, 30);
        var battleCamera = camera.Object.Add(new BattleCamera(camera) { bgImage = backdrop, bgCamera = backdropCamera });
        var target = new SceneObject("Target").At(2, 0, 0);
        Game.Step();
        // Read before the focus, because zooming changes it and the slide below is reckoned from
        // the size at rest.
        var size = camera.OrthographicSize;

        var focus = battleCamera.Focus(target);
        target.Transform.Position += new Vector3(1, 0, 0);
        Game.Step();
        var pan = camera.Transform.LocalPosition.X - battleCamera.BasePosition.X;
        // The target's step of 1 pans the view by half of that.
        Assert.Equal(0.5f, pan, 0.001f);
        // The backdrop goes against the pan, from 40 to 39.5, and keeps its height.
        Assert.Equal(new Vector2(40 - pan, 30), backdrop.Rect.AnchoredPosition);
        // The backdrop's camera goes along with the pan, scaled by the ratio of the two view
        // sizes: with a size of 4 against its 8 it would move by 0.25.
        Assert.Equal(new Vector3(10 + pan * size / 8, 1, 0), backdropCamera.Transform.Position);
        Game.StepSeconds(1);
        Assert.Equal(battleCamera.zoomRate, backdrop.Transform.LocalScale.X, 0.001f);

        // Zooming out shrinks the backdrop again but leaves it where the pan last put it.
        focus.Dispose();
        Game.StepSeconds(1);
        Assert.Equal(1, backdrop.Transform.LocalScale.X, 0.001f);
        Assert.NotEqual(40, backdrop.Rect.AnchoredPosition.X);
    }

    [Fact]
    public void TheCamerasOwnShakeTurnsItForATenthOfASecondAndLeavesItAsItWas()
    {
        var camera = new SceneObject("Camera").At(0, 2, -10).Add(new Camera());
        var battleCamera = camera.Object.Add(new BattleCamera(camera));
        Game.Step();
        var (place, turn) = (camera.Transform.Position, camera.Transform.Rotation);

        // Halfway through its third swing, it has turned by three quarters of a right angle.
        Game.FrameSeconds = 0.0125;
        var shaking = battleCamera.Shake();
        Game.Step(2);
        // The dot product of two rotations is the cosine of half the angle between them. CosPi
        // takes its argument in units of pi, so 67.5 / 360 stands for 33.75 degrees. The absolute
        // value is needed because a quaternion and its negative are the same rotation.
        Assert.Equal(float.CosPi(67.5f / 360), float.Abs(Quaternion.Dot(turn, camera.Transform.Rotation)), 0.01f);
        Assert.Equal(place, camera.Transform.Position);
        // With the two before, nine frames make 0.1125 s, just past the end of the shake.
        Game.Step(7);

        Assert.True(shaking.IsCompletedSuccessfully);
        Assert.Equal(1, float.Abs(Quaternion.Dot(turn, camera.Transform.Rotation)), 0.0001f);
    }

    [Fact]
    public void TheViewersCameraTakesOneGestureAtATimeAndKeepsWithinItsBounds()
    {
        var camera = new SceneObject("Camera").Add(new Camera());
        var battleCamera = camera.Object.Add(new BattleCamera(camera));
        // Each drag or pinch arrives as a stream of its own, whose completion marks the end of the
        // gesture.
        var (drags, wheel, pinches, reset) =
            (new Subject<Observable<PointerEvent>>(), new Subject<float>(), new Subject<Observable<PinchHandler.State>>(), new Subject<Unit>());
        battleCamera.ConfigCamera(drags, wheel, pinches, reset);
        Game.Step();
        var (home, size) = (battleCamera.BasePosition, camera.OrthographicSize);
        // Two fingers close from 100 pixels apart to 50.
        var closing = new PinchHandler.State((new(0, 0), new(100, 0)), (new(25, 0), new(75, 0)));

        // A finger held 1000 pixels from its press pushes the camera 0.8 on each move, and no further than 2.
        var drag = new Subject<PointerEvent>();
        drags.OnNext(drag);
        var move = new PointerEvent(PointerAction.Drag, Vector2.Zero) { PressPosition = new(1000, 0) };
        drag.OnNext(move);
        Assert.Equal(home.X + 0.8f, camera.Transform.LocalPosition.X, 0.001f);
        // Three moves would add up to 2.4, so the last one is cut off at the bound of 2.
        drag.OnNext(move);
        drag.OnNext(move);
        Assert.Equal(home.X + 2, camera.Transform.LocalPosition.X, 0.001f);

        // A pinch begun during a drag is not taken; the wheel is, and the size stays between 1 and 5.
        pinches.OnNext(Observable.Return(closing));
        Assert.Equal(size, camera.OrthographicSize);
        wheel.OnNext(-10);
        Assert.Equal(1, camera.OrthographicSize);
        wheel.OnNext(10);
        Assert.Equal(5, camera.OrthographicSize);
        // Ending the drag frees the view for a pinch. The size is already at its upper bound,
        // though, so this pinch cannot widen it.
        drag.OnCompleted();
        pinches.OnNext(Observable.Return(closing));
        Assert.Equal(5, camera.OrthographicSize);
        // The wheel first takes the size off its bound, so that the same pinch now has an effect.
        wheel.OnNext(-1);
        pinches.OnNext(Observable.Return(closing));
        Assert.Equal(4.05f, camera.OrthographicSize, 0.001f);

        // A reset undoes the pan and the zoom together.
        reset.OnNext(Unit.Default);
        Assert.Equal((home, size), (camera.Transform.LocalPosition, camera.OrthographicSize));

        // While a unit is in focus, neither a drag nor the wheel moves the view.
        battleCamera.Focus(new SceneObject("Target"));
        var held = new Subject<PointerEvent>();
        drags.OnNext(held);
        held.OnNext(move);
        wheel.OnNext(1);
        // No frame has been stepped since the focus began, so a change here could only come from
        // the drag or the wheel.
        Assert.Equal((home, size), (camera.Transform.LocalPosition, camera.OrthographicSize));
    }
}
