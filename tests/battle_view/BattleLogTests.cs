/*
 * Checks the wording of battle results and the list that shows them, from single effects up to the
 * full log screen. A BattleLogViewModel plays a match and holds its turns, and BattleLogs turns
 * them into labels, either handed over one by one through AddTurn or picked up by Follow. The
 * tests then read the text of those labels.
 */
using Tavren.Playtesting;
using Tavren.Screens.Arena;
using static Tavren.Battles.Tests.Ring;

namespace Tavren.Battles.Tests;

public sealed class BattleLogTests : RingTest
{
    private readonly BattleLogViewModel viewModel = new();
    private readonly BattleLogs logs;

    public BattleLogTests() => _ = new SceneObject("Canvas", new Canvas(), BattleLogs.Scrolling(out logs));

    /// <summary>
    /// Inactive labels are included, so an old line that was merely hidden would still be counted.
    /// </summary>
    private List<string> Lines => [.. logs.Object.AllInDescendants<Label>(includeInactive: true).Select(label => label.Text)];

    [Fact]
    public void EachKindOfResultHasItsWording()
    {
        var unit = Standoff().ToBattlefield().AllUnits().First();
        ICombatUnitEffect[] effects =
        [
            new AttackEffect(AttackContext.OverTime(unit, unit, AttackPower.TrueOnly(30))),
            new HealEffect(unit, 20),
            new EnchantEffect<IgniteEnchant>(new(unit, unit, new(2, 1, 1, 1))),
            new DisenchantEffect(_ => true),
            CombatUnitEffect.Neutral(),
        ];

        Assert.Equal(
            ["リゼットに30のダメージ", "リゼットを20回復", "リゼットに火傷を付与", "リゼットのエンチャントを解除"],
            effects.SelectMany(effect => BattleLogText.ToMessages(unit, unit.Affect(effect))));
    }

    [Fact]
    public void TurnsAppearInOrderHoweverTheyAreHandedInAndOnlyOnce()
    {
        ring.Game.Finish(viewModel.Play(Standoff() with { TurnLimit = 3 }));
        // All three are handed in before any is waited for, with the last turn first.
        ring.Game.Finish(Task.WhenAll(Add(3), Add(1), Add(2)));

        Assert.Equal(["001: ", "002: ", "003: "], Lines.Select(line => line[..5]));
        Assert.Throws<ArgumentException>(() => ring.Game.Finish(Add(1)));

        // Turn numbers start at 1, the list's index at 0.
        Task Add(int number) => logs.AddTurn(number, viewModel.Turns[number - 1]);
    }

    [Fact]
    public void TheScreenListsTheSameTurnsEachTimeAndItsBackButtonClosesIt()
    {
        var game = ring.Game.GoHome();
        var match = Duel(Member(Knight, skills: 0), Member(Golem, skills: 0)) with { TurnLimit = 4 };
        // The tuple is evaluated from left to right, so the screens are counted before the log is
        // first opened.
        var (screens, first) = (game.Screens.Count(), Read());

        Assert.Equal(8, first.Count);
        Assert.Equal(first, Read());
        Assert.Equal(screens, game.Screens.Count());

        List<string> Read()
        {
            var view = game.Show(new UIBattleLogPresenter(match)).view;
            List<string> lines = [.. view.logs.Object.AllInDescendants<Label>().Select(label => label.Text)];
            game.Tap(view.backButton);
            game.Settle();
            return lines;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AnotherMatchReplacesTheLinesOfTheLastEvenWhileTheListIsHidden(int framesShown)
    {
        logs.Follow(viewModel);
        viewModel.Play(Standoff() with { TurnLimit = 9 }).Forget();
        // With 0 frames the list is hidden before it has been stepped at all, with 2 after it has
        // had time to start on the first match.
        ring.Game.Step(framesShown);
        logs.Object.IsActive = false;

        viewModel.Play(Duel(Member(Knight, level: 40, skills: 0), Member(Dewdrop, level: 1))).Forget();
        logs.Object.IsActive = true;
        ring.Game.Step(3);

        // One line per turn plus one for the damage of the final blow; a line left from the
        // nine-turn match would raise the count.
        Assert.Equal(viewModel.Turns.Count + 1, Lines.Count);
        Assert.EndsWith(": リゼットは通常攻撃を使った", Lines[^2]);
        Assert.Matches(@"^- ツユダマに\d+のダメージ$", Lines[^1]);
    }
}
