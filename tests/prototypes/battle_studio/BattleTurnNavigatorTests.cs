/*
 * Checks the bar that shows past, current and coming turns as icons in seven slots, numbered 0 to
 * 6 from the left. Slot 3 holds the active turn, with up to three past turns before it and three
 * coming ones after it. Tests build a bar with Bar, feed it a forecast of units and turn numbers
 * through Turn, and compare the icons with Shown. A forecast starts at the turn that becomes
 * active, so feeding it from the next number moves the icons one slot to the left.
 */
using Tavren.Battles;

namespace Tavren.Prototypes.Tests;

public sealed class BattleTurnNavigatorTests
{
    [Fact]
    public void SlotsLieLeftToRightWithTheActiveOneLargerAndHigherAndNoSlotOutsideTheBar()
    {
        using var game = Playtest.Start();
        var navigator = Bar(out _);
        // Ordinary slots are 96 wide with gaps of 16, so they lie 112 apart. The active slot is
        // 160 wide, which puts the next one at 352 + 160 + 16 = 528.
        Assert.Equal([16f, 128, 240, 352, 528, 640, 752], Enumerable.Range(0, 7).Select(index => navigator.ItemPosition(index).X));
        Assert.Equal([-16f, -4, -16], new[] { 2, 3, 4 }.Select(index => navigator.ItemPosition(index).Y));
        Assert.Equal((new Vector2(160), new Vector2(96)), (navigator.ItemSize(3), navigator.ItemSize(6)));
        var rect = new SceneObject("Icon").Add(new RectLayout());
        // These are the nearest indexes outside the range on either side.
        foreach (var index in new[] { -1, 7 })
        {
            Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => navigator.SlideItem(rect, index)).ParamName);
        }
    }

    [Fact]
    public void IconsSlideOneSlotATurnAndAgeOutAfterThreePastTurns()
    {
        using var game = Playtest.Start();
        var navigator = Bar(out var units);
        var (first, second) = (units[0], units[1]);
        Turn(game, navigator, Alternating(first, second, from: 1));
        // The forecast holds ten turns, but just the active one and the three after it get icons;
        // the past slots are still empty.
        Assert.Equal([(1, first, true), (2, second, false), (3, first, false), (4, second, false)], Shown(navigator));
        var active = navigator.items[0];
        Assert.Equal(navigator.ItemPosition(3), active.RectLayout.AnchoredPosition);
        Assert.Equal(navigator.ItemSize(3), active.RectLayout.SizeDelta);

        for (var turn = 2; turn <= 4; turn++)
        {
            Turn(game, navigator, Alternating(first, second, from: turn));
        }

        Assert.Contains(active, navigator.items);
        // Three turns later the icon of turn 1 has moved from slot 3 to slot 0, and the bar is
        // full with 3 past, 1 active and 3 coming.
        Assert.Equal(navigator.ItemPosition(0), active.RectLayout.AnchoredPosition);
        Assert.Equal(7, navigator.items.Count);

        // Turn 1 would now need a slot to the left of 0, so its icon is removed and turn 8 comes
        // in on the right.
        Turn(game, navigator, Alternating(first, second, from: 5));
        Assert.DoesNotContain(active, navigator.items);
        Assert.True(active.Object.IsDestroyed);
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], navigator.items.Select(item => item.turns).Order());
    }

    [Fact]
    public void AUnitGoneFromTheForecastLosesItsComingIconAndKeepsItsPastOnes()
    {
        using var game = Playtest.Start();
        var navigator = Bar(out var units);
        var (first, second) = (units[0], units[1]);
        Turn(game, navigator, Alternating(first, second, from: 1));
        Turn(game, navigator, Alternating(first, second, from: 2));
        // ToList takes the icons out before the next turn changes the bar's items. At turn 2 the
        // bar reaches to turn 5, so this finds the second unit's icon for turn 4.
        var coming = navigator.items.Where(item => item.unit == second && item.turns > 2).ToList();

        Turn(game, navigator, Enumerable.Range(3, 5).Select(turn => (first, turn)));
        Assert.All(coming, item => Assert.True(item.Object.IsDestroyed));
        // Turn 2 keeps the second unit's icon because it is past, while turn 4 now shows the first
        // unit.
        Assert.Equal([(1, first, false), (2, second, false), (3, first, true), (4, first, false), (5, first, false), (6, first, false)], Shown(navigator));
    }

    /// <summary>A bar under a canvas, and the units of a field to show on it.</summary>
    private static BattleTurnNavigator Bar(out List<CombatUnit> units)
    {
        units = [.. new BattleSetup { blueComp = TrialTeams.Company(), redComp = TrialTeams.Rivals() }.ToBattlefield().AllUnits()];
        _ = new SceneObject("Canvas", new Canvas(), BattleTurnNavigator.Build(out var navigator).Sized(880, 180));
        return navigator;
    }

    /// <summary>
    /// Odd turn numbers go to the first unit whatever from is, so successive forecasts agree about
    /// the turns they share.
    /// </summary>
    private static IEnumerable<(CombatUnit, int)> Alternating(CombatUnit first, CombatUnit second, int from) =>
        Enumerable.Range(from, 10).Select(turn => (turn % 2 == 1 ? first : second, turn));

    private static void Turn(HeadlessGame game, BattleTurnNavigator navigator, IEnumerable<(CombatUnit, int)> programs)
    {
        var turned = navigator.Turn(programs);
        game.Finish(turned);
        // One more step after the slide gives icons marked for destruction a frame in which to go,
        // as the tests check IsDestroyed right afterwards.
        game.Step();
    }

    private static List<(int, CombatUnit, bool)> Shown(BattleTurnNavigator navigator) =>
        [.. navigator.items.OrderBy(item => item.turns).Select(item => (item.turns, item.unit, item.isActive))];
}
