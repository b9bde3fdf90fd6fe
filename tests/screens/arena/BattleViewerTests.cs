/*
 * Plays battles by hand in the viewer, pressing its action buttons as a player would, and checks
 * turns, refills, auto-skip, game speed and camera. Most tests get their scene from Viewer, which
 * goes through the setup scene and returns once the first turn waits for input. UntilTurnOf then
 * carries a test from one turn to the next. Buttons are found by their Japanese titles, so a
 * changed label breaks the taps as well as the comparisons.
 */
using System.Numerics;
using Tavren.Battles;
using Tavren.Screens.Arena;

namespace Tavren.Screens.Tests;

public sealed class BattleViewerTests
{
    private const string Skip = "スキップ";
    /// <summary>
    /// The title tells the present state, not what a tap will do: tapping the OFF title turns
    /// auto-skip on and the button then bears the ON title.
    /// </summary>
    private const string AutoSkipOff = "他のユニットをオートスキップ(OFF)";
    private const string AutoSkipOn = "他のユニットをオートスキップ(ON)";

    [Fact]
    public void AMatchIsPlayedByHandTurnByTurnWithRefillsSkipsAndAutoSkip()
    {
        using var game = Playtest.Start();
        var viewer = Viewer(game);
        var (blue, red) = (viewer.UnitBodies[0].Unit, viewer.UnitBodies[1].Unit);
        Assert.Same(blue, viewer.CurrentUnit);
        // Order matters here: the four fixed commands come first and the skills after them, which
        // is why Skip(4) below reaches the skills and index 1 the auto-skip button.
        Assert.Equal([Skip, AutoSkipOff, "SP回復", "HP回復", .. blue.AllSkills.OfType<ICastableSkill>().Select(skill => skill.Title)], Titles(viewer));

        // First throws if no skill is blocked, so blue must begin with too little mana for at
        // least one of them.
        var costly = Buttons(viewer).Skip(4).First(button => !button.Require<Button>().Interactable);
        var mana = blue.Mana;
        game.Tap("SP回復");
        game.Step();
        // The refill adds 100 but stops at the maximum: 50 of 120 would become 120, not 150.
        Assert.Equal(int.Min(mana + 100, blue.MaxMana), blue.Mana);
        Assert.True(costly.Require<Button>().Interactable);

        // The tap's own frame puts the buttons away, however busy the machine is.
        game.Tap(blue.AllSkills.OfType<ICastableSkill>().First().Title);
        Assert.DoesNotContain(Buttons(viewer), button => button.IsActive);
        game.StepSeconds(0.1);
        Assert.DoesNotContain(Buttons(viewer), button => button.IsActive);
        UntilTurnOf(game, viewer, red);

        // The match has no seed, so the skill may miss; the refill is held to a wound of known size.
        red.TakeDamage(red.Health / 2);
        // The refills work on the unit whose turn it is: the earlier one raised blue's mana, this
        // one must fill red.
        game.Tap("HP回復");
        Assert.Equal(red.MaxHealth, red.Health);

        game.Tap(Skip);
        UntilTurnOf(game, viewer, blue);
        game.Tap(AutoSkipOff);
        Assert.Equal(AutoSkipOn, Titles(viewer)[1]);
        Assert.Same(blue, viewer.StandaloneUnit.CurrentValue);
        // Red would get a turn between blue's if it were not skipped, so three skips in a row must
        // each come back to blue.
        for (var turn = 0; turn < 3; turn++)
        {
            game.Tap(Skip);
            game.StepSeconds(0.2);
            Assert.Same(blue, viewer.CurrentUnit);
        }

        game.Tap(AutoSkipOn);
        game.Tap(Skip);
        UntilTurnOf(game, viewer, red);
        Assert.False(viewer.Stepping.IsCompleted);
    }

    [Fact]
    public void AutoSkipEndsWhenItsUnitLeavesAndTheOthersGetTheirTurnsBack()
    {
        using var game = Playtest.Start();
        var viewer = Viewer(game);
        var (blue, red) = (viewer.UnitBodies[0].Unit, viewer.UnitBodies[1].Unit);
        game.Tap(AutoSkipOff);
        // Blue leaves during its own turn, so that turn is still skipped by hand. Without the
        // reset, red's turns would go on being skipped for a unit that is gone.
        blue.LeaveTheBattlefield();
        game.Tap(Skip);

        UntilTurnOf(game, viewer, red);
        Assert.Null(viewer.StandaloneUnit.CurrentValue);
        Assert.Equal(AutoSkipOff, Titles(viewer)[1]);
    }

    [Fact]
    public void TheSpeedSliderStartsAtOneAndSetsTheGameSpeedUntilReset()
    {
        using var game = Playtest.Start();
        var viewer = Viewer(game);
        Assert.Equal((1, "x1.00"), (viewer.timeScaleSlider.Value, game.TextOf("timeScaleResetButton")));

        viewer.timeScaleSlider.Value = 2;
        Assert.Equal((2, "x2.00"), (Time.Scale, game.TextOf("timeScaleResetButton")));
        game.Tap("timeScaleResetButton");
        Assert.Equal((1, "x1.00"), (Time.Scale, game.TextOf("timeScaleResetButton")));

        // The speed is left at 3 on purpose. Time.Scale is shared by the whole game, so leaving
        // the viewer must put it back to 1.
        viewer.timeScaleSlider.Value = 3;
        game.Tap("backButton");
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TheCameraPansAndZoomsByHandAndIsReset()
    {
        using var game = Playtest.Start();
        var viewer = Viewer(game);
        // Panning moves the rig and zooming changes the camera's size, so the two are compared
        // separately and a failure tells which gesture was lost.
        var (rig, camera) = (viewer.battleCamera.Transform, viewer.battleCamera.MainCamera);
        var (place, size) = (rig.LocalPosition, camera.OrthographicSize);

        game.Drag("dragSurface", new Vector2(200, 0));
        game.Wheel("dragSurface", -2);
        game.Step();
        Assert.NotEqual(place, rig.LocalPosition);
        Assert.NotEqual(size, camera.OrthographicSize);

        game.Tap("cameraResetButton");
        Assert.Equal((place, size), (rig.LocalPosition, camera.OrthographicSize));
    }

    [Fact]
    public void OnItsOwnTheViewerShowsTwoPresetsWithNoWayOut()
    {
        using var game = Playtest.Start();
        // Opened directly, without the setup scene, the viewer has to supply its own two units and
        // has no screen to return to.
        var viewer = game.Open(BattleViewer.SCENE).RootComponent<BattleViewer>();
        game.StepUntil(() => game.CanTap(Skip), 10, "the first turn");

        Assert.Equal(2, viewer.UnitBodies.Count);
        Assert.False(game.Has("backButton") || game.Has("exitButton"));
    }

    private static BattleViewer Viewer(HeadlessGame game)
    {
        game.Open(BattleViewerSetup.SCENE);
        game.StepSeconds(0.5);
        game.Tap("startButton");
        game.StepUntil(() => game.CanTap(Skip), 10, "the first turn");
        return Scenes.Find(BattleViewer.SCENE)!.RootComponent<BattleViewer>();
    }

    /// <summary>
    /// Both conditions are needed: the buttons are put away while an action plays, so the right
    /// unit alone does not mean that it can be given a command.
    /// </summary>
    private static void UntilTurnOf(HeadlessGame game, BattleViewer viewer, CombatUnit unit) =>
        game.StepUntil(() => viewer.CurrentUnit == unit && game.CanTap(Skip), 30, $"the turn of {unit}");

    /// <summary>
    /// Copies the children at the moment of the call, so callers ask again after a tap or a new
    /// turn.
    /// </summary>
    private static List<SceneObject> Buttons(BattleViewer viewer) => [.. viewer.actionSelectorActions.Children];

    private static List<string> Titles(BattleViewer viewer) =>
        [.. Buttons(viewer).Select(button => button.GetInDescendants<Label>()!.Text)];
}
