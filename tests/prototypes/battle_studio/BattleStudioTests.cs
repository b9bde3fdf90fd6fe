/*
 * Plays the battle studio and its debug panel through the user interface, as a person would: open
 * the scene, tap buttons, and step until something shows. Open and DebugPanel bring a started
 * Playtest game to the point where the battle or the panel is ready, and the tests go on from
 * there. Waits go through StepUntil, which takes a limit and a description of what is awaited.
 * Some tests also look into the presenter, the match and the panel's fields to check what the
 * screen does not show.
 */
using R3;
using Tavren.Battles;
using Tavren.UI;

namespace Tavren.Prototypes.Tests;

public sealed class BattleStudioTests
{
    [Fact]
    public void TheStudioShowsItsBattleAndAForcedWinEndsItThenTheStudioComesBackWithTheResult()
    {
        using var game = Playtest.Start();
        var studio = Open(game);
        var presenter = studio.Presenter!;
        Assert.Equal(BattleSceneType.Arena.ToSceneName(), presenter.Object.Scene.Name);
        Assert.False(studio.Object.IsActive);
        Assert.NotNull(presenter.Object.Get<BattleStudioController>());
        var match = presenter.battleMatch;
        Assert.Equal((7, 50), (match.Seed, match.TurnLimit));
        Assert.Equal(("ほしくず団", 24), (match.BlueOwner!.OwnerName, match.BlueOwner.OwnerLevel));
        Assert.Equal([3, 3], new[] { match.BlueMembers.Count, match.RedMembers.Count });

        var actions = 0;
        // Counts just the selected actions, so that the win is forced after the battle has really
        // got under way.
        presenter.Handling += battleEvent => actions += battleEvent is BattleEvent.ActionSelected ? 1 : 0;
        game.StepUntil(() => actions > 0, 300, "the first action");
        game.Tap("forceWinRedButton");
        game.StepUntil(() => game.CanTap("exitButton"), 300, "the end screen");
        game.Tap("exitButton");
        game.StepUntil(() => studio.Object.IsActive, 30, "the studio");

        Assert.Null(Scenes.Find("Arena"));
        // The result is told from the blue side, so a forced red win reads as a defeat.
        Assert.Equal("敗北", game.TextOf("resultText"));
        Assert.Equal("7", game.TextOf("seedText"));

        Scenes.Components<DropDown>().Single().Choose(2);
        game.Tap("againButton");
        game.StepUntil(() => studio.Presenter is not null, 30, "the second battle");
        // The first battle ran in Arena, so the scene's name also shows that this presenter
        // belongs to the new battle.
        Assert.Equal("DungeonBattle2", studio.Presenter!.Object.Scene.Name);
        Assert.Equal(studio.seed, studio.Presenter.battleMatch.Seed);
    }

    [Fact]
    public void APlayersRunShowsTheBattleWithoutTheDevelopersTools()
    {
        using var game = Playtest.Start(isDevelopmentRun: false);
        Open(game);
        game.Step();
        // The search must take in inactive objects, since the tools are still in the scene and are
        // merely switched off.
        Assert.False(Scenes.Objects(includeInactive: true).Single(each => each.Name == "DebugTools").IsActive);
        Assert.False(game.CanTap("switchButton") || game.CanTap("forceWinBlueButton"));
    }

    [Fact]
    public void TheOwnersAreTheStudiosUnlessTheyAreSwitchedOff()
    {
        using var game = Playtest.Start();
        // The object is made inactive before the studio is added, so the studio's enabled and
        // started hooks do not run and its owner methods can be called by themselves.
        var studio = new SceneObject("Studio").Inactive().Add(new BattleStudio { redTeamOwnerEnabled = false, blueTeamOwnerLevel = 9 });
        Assert.Null(studio.RedTeamOwner());
        Assert.Equal((9, "プレイヤー", null), (studio.BlueTeamOwner()!.OwnerLevel, studio.BlueTeamOwner()!.OwnerName, studio.BlueTeamOwner()!.OwnerIcon));
    }

    [Fact]
    public void TheDebugPanelKeepsTheNewestTwentyLinesAndOpensAndClosesItsLog()
    {
        using var game = Playtest.Start();
        var panel = DebugPanel(game);
        Assert.False(panel.Object.IsActive);
        game.Tap("switchButton");
        Assert.True(panel.Object.IsActive);

        for (var line = 1; line <= 21; line++)
        {
            Log.Info($"line {line}");
        }

        Assert.Equal(20, panel.logs.Count);
        // With 21 lines written, the first has been dropped. The list runs from oldest to newest,
        // while the text on screen shows the newest at the top.
        Assert.Equal("line 2", panel.logs[0].Condition);
        Assert.Equal(["line 21", "line 20"], panel.logsText.Text.Split('\n')[..2]);

        // A line written off the main thread reaches the panel in the frame loop, not on the writer's thread.
        var writer = new Thread(() => Log.Info("line 22"));
        writer.Start();
        // Join makes sure that the line has been written before the check, so its absence from the
        // panel means that it is waiting for a frame.
        writer.Join();
        Assert.Equal("line 21", panel.logs[^1].Condition);
        game.Step();
        Assert.Equal("line 22", panel.logs[^1].Condition);

        Assert.False(panel.logsTextArea.IsActive);
        game.Tap("logsOpenButton");
        Assert.True(panel.logsTextArea.IsActive && panel.logsCloseButton.Object.IsActive && !panel.logsOpenButton.Object.IsActive);
        game.Tap("logsCloseButton");
        Assert.False(panel.logsTextArea.IsActive);
        game.Tap("switchButton");
        Assert.False(panel.Object.IsActive);
    }

    [Fact]
    public void MovingTheSpeedSliderQuicklyChangesTheSpeedOnceAFifthOfASecondAfterTheLastMove()
    {
        using var game = Playtest.Start();
        var panel = DebugPanel(game);

        // The first change of speed turns the fast-forward toggle on, which answers with a speed of its own.
        panel.battleUI.ChangeTimeScale(2);
        // Lets the change above settle before the watch begins, so that it is not counted among
        // the slider's.
        game.StepSeconds(0.3);
        var speeds = new List<float>();
        using var watch = panel.battleUI.TimeStateAsObservable().Skip(1).Subscribe(state => speeds.Add(state.Speed));

        // The moves are 0.1 seconds apart, so each comes before the fifth of a second is over and
        // starts the wait again. At the empty check 0.1 seconds have passed since the last move,
        // and after the next step 0.25.
        foreach (var value in new[] { 5f, 10f, 20f })
        {
            panel.battleTimeScaler.Value = value;
            game.StepSeconds(0.1);
        }

        Assert.Empty(speeds);
        game.StepSeconds(0.15);
        // Just the last slider value, 20, takes effect, as speed 3; the values 5 and 10 leave no
        // trace.
        Assert.Equal([3f], speeds);
        Assert.Equal("3.00", panel.timeScaleText.Text);
        Assert.Equal((1f, 0f), (BattleDebugUI.FromSliderValue(0), BattleDebugUI.ToSliderValue(1)));
    }

    private static BattleStudio Open(HeadlessGame game)
    {
        var studio = game.Open(BattleStudioScene.SceneName).RootComponent<BattleStudio>();
        game.StepUntil(() => studio.Presenter is { IsStarted: true }, 30, "the battle scene");
        return studio;
    }

    /// <summary>
    /// The panel is closed when the tests first see it, so the search includes inactive objects.
    /// Waiting for IsStarted keeps a test from using the panel before its start hook has run.
    /// </summary>
    private static BattleDebugUI DebugPanel(HeadlessGame game)
    {
        Open(game);
        var panel = Scenes.Components<BattleDebugUI>(includeInactive: true).Single();
        game.StepUntil(() => panel.IsStarted, 10, "the panel");
        return panel;
    }
}
