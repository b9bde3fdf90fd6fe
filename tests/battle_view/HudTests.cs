/*
 * The parts of the battle's display are checked for what a player sees: panels, health bar, turn
 * order, cut-in, curtain and menu. The first two tests look at the display within a whole battle.
 * The others build one part under a Canvas of its own, call it directly and compare its lengths,
 * places or icons at chosen times.
 */
using static Tavren.Battles.Tests.Ring;

namespace Tavren.Battles.Tests;

/// <summary>
/// The debug controls appear only in a development run, so these tests start the game as a player
/// would.
/// </summary>
public sealed class HudTests() : RingTest(isDevelopmentRun: false)
{
    [Fact]
    public void APlayerSeesNoDebugControls()
    {
        ring.Fighting(Standoff());
        Game.StepSeconds(1);
        Game.Tap("tappableOverlay");

        // This shows that the menu is open; otherwise the missing debug button below would prove
        // nothing.
        Assert.True(Game.CanTap("surrenderButton"));
        Assert.False(Game.CanTap("forceVictoryButton"));
        Assert.False(Game.Shows("FPS"));
    }

    [Fact]
    public void RedsPanelsAreMirroredButNoWritingIs()
    {
        ring.Fighting(Standoff());
        Hurt(ring.Red.Unit, 7);
        Game.Step(2);

        var panels = ring.Presenter.battleUI.redTeamStatusPanel.Object.Children;
        Assert.Equal([-1, -1, -1], panels.Select(panel => panel.Transform.Scale.X));
        Assert.Equal($"{ring.Red.Unit.MaxHealth - 7}", panels[0].FindNamed("hpText")!.Require<Label>().Text);
        // A label inside a mirrored panel has to be mirrored once more for its scale in the scene
        // to come out positive.
        Assert.All(ring.Presenter.battleUI.Object.AllInDescendants<Label>(), label => Assert.True(label.Transform.Scale.X > 0));
    }

    [Fact]
    public void DamageShowsAtOnceWithATrailAndHealingFillsUpToItsLead()
    {
        _ = new SceneObject("Canvas", new Canvas(), HPBarInStatusPanel.Build(out var bar));
        bar.SetMaxValue(100);
        bar.FullHealth();

        // The first argument is the health that is left, not the loss: 40 of 100 gives a fill of
        // 0.4, while the middle segment stays at 1 as the trail.
        bar.TakeDamage(40, newShieldHP: 50);
        Assert.Equal((0.4f, 1, 0.5f), Lengths());
        Game.StepSeconds(1.3);
        // Healing works the other way round: the middle segment leaps to 0.8 and the fill follows
        // later.
        bar.TakeHeal(80);
        Assert.Equal((0.4f, 0.8f, 0.5f), Lengths());

        Game.StepSeconds(0.3);
        // The blow falls while the fill is still rising, and the heal must not carry on
        // afterwards.
        bar.TakeDamage(10, newShieldHP: 0);
        Game.StepSeconds(1.3);
        Assert.Equal((0.1f, 0.1f, 0), Lengths());

        // With a maximum of zero there is no ratio to form, and the bar shows full.
        bar.SetMaxValue(0);
        bar.SetValue(0);
        Assert.Equal((1, 1, 0), Lengths());

        (float Fill, float Middle, float Shield) Lengths() => (Length("fill"), Length("middle"), Length("shield"));
        float Length(string segment) => float.Round(bar.Object.FindNamed(segment)!.Rect.AnchorMax.X, 3);
    }

    [Theory]
    [InlineData(false, new[] { 0f, -122, 222, -322, 422 })]
    [InlineData(true, new[] { 72f, -138, 204, -270, 336 })]
    public void TheTurnOrderSlidesOnAndDropsWhoeverIsNoLongerForecast(bool isRow, float[] places)
    {
        var units = Standoff().ToBattlefield().AllUnits().ToArray();
        _ = new SceneObject("Canvas", new Canvas(), TurnNavigator.Build(out var bar, isRow ? TurnNavigatorUnitIcon_Sprint13.Build : null));
        Game.Finish(bar.Turn(Forecast(1, units), remainTurns: 30));
        var before = bar.Icons.ToList();

        Game.Finish(bar.Turn(Forecast(2, units[1], units[0]), remainTurns: 29));
        // The same icon objects move up, in the same order; only the first two of the ten are
        // replaced.
        Assert.Equal(before[2..], bar.Icons.Take(8));
        Assert.Equal(places, bar.Icons.Where(icon => icon.Value.SameTeamSide).Select(icon => icon.Rect.AnchoredPosition.X));
        Assert.Equal("29", Game.TextOf("remainTurnText"));

        Game.Finish(bar.Turn(Forecast(3, units[0]), remainTurns: 28));
        Assert.All(bar.Icons, icon => Assert.Same(units[0], icon.Value.Unit));
        // Inactive icons are counted too, so those dropped must really be gone.
        Assert.Equal(10, Scenes.Components<TurnNavigatorUnitIcon>(includeInactive: true).Count());

        // The forecast has no end, so the bar may read only as many turns as it shows. Forecast(2,
        // b, a) gives turn 2 to b, 3 to a and 4 to b again.
        static IEnumerable<TurnUnit> Forecast(int first, params CombatUnit[] order) =>
            Enumerable.InfiniteSequence(0, 1).Select(ahead => TurnUnit.By(first + ahead, order[ahead % order.Length]));
    }

    [Theory]
    [InlineData("灯火解放")]
    [InlineData(null)]
    public void ACutInIsMirroredForRedButForItsWordsAndIsGoneAfterwards(string? caption)
    {
        var area = new SceneObject("Canvas", new Canvas());
        var playing = (CutInDefinition.Load(Knight) with { Caption = caption }).Play(area, inversion: true);
        Game.StepSeconds(0.6);

        Assert.Equal(-1, area.Children.Single().Transform.Scale.X);
        Assert.All(area.AllInDescendants<Label>(), label => Assert.True(label.Transform.Scale.X > 0));
        Game.Finish(playing, limitSeconds: 1.2);
        Assert.Empty(area.Children);
    }

    [Fact]
    public void ACurtainThatIsClosedWhileOpeningCancelsTheOpeningAndWorksOn()
    {
        _ = new SceneObject("Canvas", new Canvas(), ScreenCurtain.Build(out var curtain));
        var opening = curtain.Open();
        Game.StepSeconds(0.25);
        // A second call during the opening does not wait for it but returns a completed task.
        Assert.True(curtain.Open().IsCompleted);

        Game.Finish(curtain.Close());
        Assert.True(opening.IsCanceled);
        Assert.Equal((ScreenCurtain.State.Closed, 1), (curtain.Current, curtain.Object.GetInDescendants<Image>()!.Alpha));

        Game.Finish(curtain.Open());
        // An open curtain keeps no image, not even a transparent one.
        Assert.Null(curtain.Object.GetInDescendants<Image>());
    }
}
