/*
 * Shows the dungeon result screen over a running home and reads its view directly, without playing
 * a dungeon. Returned builds the state that a finished run would hand over, with a chosen result
 * and number of treasures, and the presenter turns it into texts, sprites and a grid of selectable
 * cells. One test covers a cleared run with its grid, selection and closing; the other covers a
 * failed run and the refusal of a missing callback.
 */
using R3;
using Tavren.Dungeons;
using Tavren.Masters;
using Tavren.Screens.Dungeon;
using Tavren.Services;
using Tavren.UI;
using Tavren.UI.View;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Prototypes.Tests;

public sealed class UIDungeonResultTests
{
    [Fact]
    public void SevenTreasuresFillTwoRowsOfFiveAndATapSelectsOneAlone()
    {
        using var game = Playtest.AtHome();
        var closed = new List<string>();
        // The callback and the observable write to the same list, so that the final check also
        // fixes their order: Closed comes before OnClosed.
        var screen = new UIDungeonResultPresenter(Returned(ResultType.Clear, 7), () => closed.Add("OnClosed"), enablePlayAgain: true);
        screen.ClosedAsObservable().Subscribe(_ => closed.Add("Closed"));
        var again = 0;
        screen.PlayAgainSelectedAsObservable().Subscribe(_ => again++);
        game.Show(screen);

        var view = screen.view;
        Assert.Equal(("探索結果", "クリア", "700"), (view.titleLabel.Text, view.resultText.Text, view.goldText.Text));
        Assert.Equal(("UISprite/ui_result_victory", true, true), (view.resultImage.Sprite!.Key, view.goldPanel.IsActive, view.scrollView.IsActive));
        // Seven treasures at five to a row need two rows, the second holding numbers 5 and 6.
        Assert.Equal(2, view.scroller.RowCount);
        var rows = view.scroller.Object.AllInDescendants<SelectableGridCellView<TreasureData>>();
        Assert.Equal(["Cell 0 to 4", "Cell 5 to 9"], rows.Select(row => row.Object.Name).Order());
        var cells = rows.Single(row => row.Object.Name == "Cell 5 to 9").Object.AllInDescendants<UIDungeonResult_RowCellView>(includeInactive: true);
        // The second row still has five cells; the three without a treasure are inactive, which is
        // why the search includes inactive objects.
        Assert.Equal([true, true, false, false, false], cells.Select(cell => cell.Object.IsActive));
        Assert.Equal(["銅", "銀", "金", "銅", "銀", "金", "銅"], screen.Treasures.Select(entry => UIDungeonResult_RowCellView.RankWord(entry.Data.TreasureType)));

        // The second cell of the second row is treasure 6. Tapping its neighbour next moves the
        // selection to 5, and Single fails if 6 stays selected.
        game.Tap(cells[1]);
        Assert.Equal([false, false, false, false, false, false, true], screen.Treasures.Select(entry => entry.Selected));
        game.Tap(cells[0]);
        Assert.Equal(5, screen.Treasures.Index().Single(entry => entry.Item.Selected).Index);

        game.Use("againButton");
        Assert.Equal(1, again);
        game.Use("backButton");
        Assert.Equal(["Closed", "OnClosed"], closed);
        Assert.False(game.IsOpen<UIDungeonResultPresenter>());
    }

    [Fact]
    public void AFailedRunShowsTheDefeatAndNeitherGoldNorTreasuresAndPlayingAgainCanBeBarred()
    {
        using var game = Playtest.AtHome();
        var screen = game.Show(new UIDungeonResultPresenter(Returned(ResultType.Failed, 0), () => { }, enablePlayAgain: false));
        var view = screen.view;
        Assert.Equal("敗北", view.resultText.Text);
        Assert.Equal(("UISprite/ui_bg_result_defeat", "UISprite/ui_result_defeat"), (view.backgroundImage.Sprite!.Key, view.resultImage.Sprite!.Key));
        // False only when both are inactive, so either panel showing fails the test.
        Assert.False(view.goldPanel.IsActive || view.scrollView.IsActive);
        Assert.False(view.againButton.Interactable);
        Assert.Equal("撤退", UIDungeonResultPresenter.ResultWord(ResultType.Retreat));
        Assert.Throws<ArgumentNullException>(() => new UIDungeonResultPresenter(Returned(ResultType.Clear, 0), null!, true));
    }

    /// <summary>
    /// Needs a running game, because the floor comes from GameController. The total is 700 gold
    /// whatever the result, so a failed run has gold that the screen must hide. Ranks cycle 0, 1, 2
    /// with the index; even entries are gold and odd ones an item whose code exists in the shipped
    /// master data.
    /// </summary>
    private static UIDungeonMatchPresenter.State.Returned Returned(ResultType result, int treasures)
    {
        var floor = GameController.Instance.DungeonMapOptionsMasterDao.Floor1()!;
        var item = MasterSet.Shipped.ItemMasterDao.List[0].Code;
        var found = Enumerable.Range(0, treasures).Select(index => index % 2 == 0
            ? new TreasureApiData { checkpoint = index, treasureType = index % 3, itemType = (int)ItemType.Gold, gold = 100 }
            : new TreasureApiData { checkpoint = index, treasureType = index % 3, itemType = (int)ItemType.Item, item = new() { id = index, itemCode = item, quantity = 2 } });
        return new(floor, result, new() { questId = 7, seed = 11 }, new() { totalGold = 700, treasures = [.. found] });
    }
}
