/*
 * Checks battles made from a BattleSetup or opened as test scenes, one told in the log and one
 * shown on screen. The log test plays a whole battle to its end and then compares the lines, the
 * unit bodies and the result text with the finished match. The setup test needs no running game,
 * because it looks just at the battlefield and the match that come out. The shown battle is driven
 * by taps until its scene has begun another.
 */
using Tavren.Battles;
using Tavren.UI;

namespace Tavren.Prototypes.Tests;

public sealed class BattlePlayerTests
{
    [Fact]
    public void AnUnseenBattleLogsItsStartEachNumberedActionWithItsEffectsAndItsEnd()
    {
        using var game = Playtest.Start();
        var lines = new List<string>();
        // Listening starts before the scene is opened, so that the line for the battle's start is
        // caught.
        Log.Written += entry => lines.Add(entry.Message);
        var player = game.Open(BattleTestScenes.BattlePlayerScene).Roots.Single().Require<BattlePlayer>();
        game.Step();
        var ended = game.Finish(player.Played);

        // Keeps the lines from the start to the end of the battle; the + 1 is there because a
        // range leaves out its end index.
        lines = lines[lines.IndexOf("Battle started.")..(lines.IndexOf("Battle ended.") + 1)];
        var turnLines = lines.Where(line => line.StartsWith("Turn ", StringComparison.Ordinal)).ToList();
        // The player's counter ends one above the number of turns logged.
        Assert.Equal(player.turns - 1, turnLines.Count);
        // The second word of "Turn 1: …" is "1:", which becomes "1" without its colon, so the
        // numbers must run from 1 without a gap.
        Assert.Equal(Enumerable.Range(1, turnLines.Count).Select(number => $"{number}"), turnLines.Select(line => line.Split(' ')[1].TrimEnd(':')));
        var firstActor = Assert.Single(ended.Field.AllUnits(), unit => turnLines[0] == $"Turn 1: {unit.UnitName}のターン");
        // The line right after a turn's heading tells what the acting unit does, so it has to
        // begin with that unit's name.
        Assert.StartsWith($"{firstActor.UnitName}は", lines[lines.IndexOf(turnLines[0]) + 1]);
        Assert.Contains(lines, line => line.EndsWith("のダメージ", StringComparison.Ordinal));

        Assert.True(player.unitBodies.Count >= 6);
        Assert.All(ended.Field.AllUnits(), unit => Assert.Same(unit, player.BodyFor(unit)!.Unit));
        Assert.Null(player.BodyFor(Guid.NewGuid()));
        Assert.Equal(ended.Decided.For(TeamId.Blue).Localized(), game.TextOf("resultText"));
    }

    [Fact]
    public void ASetupSetsOutOnlyTheTeamsThatItHasAndMakesAnUnseededMatch()
    {
        var (company, rivals) = (TrialTeams.Company(), TrialTeams.Rivals());
        // A team left out of the setup adds no units and causes no failure.
        Assert.Empty(new BattleSetup().ToBattlefield().AllUnits());
        var blueOnly = new BattleSetup { blueComp = company }.ToBattlefield().AllUnits().ToList();
        Assert.Equal(3, blueOnly.Count);
        Assert.All(blueOnly, unit => Assert.Equal(TeamId.Blue, unit.TeamId));

        var match = new BattleSetup { blueComp = company, redComp = rivals }.ToBattleMatch();
        // A setup that names no seed, limit or owners gives a match without a seed or owners and
        // with a limit of 99 turns.
        Assert.Equal((null, 99, null, null), (match.Seed, match.TurnLimit, match.BlueOwner, match.RedOwner));
        Assert.Equal(company.UnitSetups().Select(setup => setup.Position), match.BlueMembers.Select(member => member.Position));
        Assert.All(match.RedMembers, member => Assert.Same(EngageContext.Plain, member.EngageContext));
    }

    [Fact]
    public void TheShownTestBattleEndsAndItsSceneStartsAnother()
    {
        using var game = Playtest.Start();
        var presenter = game.Open(BattleTestScenes.BattleTestScene).RootComponent<BattlePresenter>();
        Assert.Equal((null, 50), (presenter.battleMatch.Seed, presenter.battleMatch.TurnLimit));
        Assert.Equal(TrialTeams.Beasts().UnitSetups().Count(), presenter.battleMatch.RedMembers.Count);

        // The battle waits for a tap on the overlay, so the test has to wait for it and tap before
        // it can force a victory.
        game.StepUntil(() => game.CanTap("tappableOverlay"), 120, "the battle to begin");
        game.Tap("tappableOverlay");
        game.Use("forceVictoryButton");
        game.StepUntil(() => game.CanTap("exitButton"), 120, "the end screen");
        game.Tap("exitButton");
        // Both conditions are needed: the first presenter alone would satisfy Any until it is
        // destroyed.
        game.StepUntil(() => presenter.Object.IsDestroyed && Scenes.Components<BattlePresenter>().Any(), 30, "another battle");
    }
}
