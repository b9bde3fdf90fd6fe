/*
 * Checks how list and grid cells follow the entries bound to them. The nested cells record what
 * the base classes call on them: Cell keeps each selection state it hears, and RowCell keeps the
 * text it was given.
 */
using Tavren.Engine;
using Tavren.UI.View;

namespace Tavren.UI.Tests;

public sealed class CellTests
{
    [Fact]
    public void EveryCellThatShowsAnEntryHearsEachChangeOfItOnce()
    {
        using var game = new HeadlessGame();
        var (first, second) = (new SelectableCellViewData<string>("A"), new SelectableCellViewData<string>("B"));
        var (one, two) = (Cell.Make(), Cell.Make());
        one.SetData(0, first);
        // Binding the same entry again reports its state again, yet must not add a second
        // subscription, or the change below would be heard twice.
        one.SetData(0, first);
        two.SetData(0, first);
        first.Selected = true;
        // Setting the value it already has is no change, so nothing is heard.
        first.Selected = true;

        // Each binding shows the entry's state at once; each change is heard once however often the cell was bound.
        Assert.Equal([false, false, true], one.Heard);
        Assert.Equal([false, true], two.Heard);

        // Binding to another entry reports that entry's false and ends the tie to the first, whose
        // next change reaches only the other cell.
        one.SetData(1, second);
        first.Selected = false;
        Assert.Equal([false, false, true, false], one.Heard);
        Assert.Equal([false, true, false], two.Heard);

        two.Object.Destroy();
        game.Step();
        // A destroyed cell must have let go of its entry, so its count stays at three.
        first.Selected = true;
        Assert.Equal(3, two.Heard.Count);
    }

    [Fact]
    public void TheEmptyPlacesOfALastRowShowNothingAndCountOnPastTheEnd()
    {
        using var game = new HeadlessGame();
        RowCell[] places = [.. Enumerable.Range(0, 3).Select(_ => RowCell.Make())];
        var row = new SceneObject("Row").Add(new SelectableGridCellView<string>(places));
        // Four entries from index 3 leave only D for three places; the other two are switched off
        // but still numbered 4 and 5.
        row.SetData([new("A"), new("B"), new("C"), new("D")], startingIndex: 3, selected: null);
        Assert.Equal([3, 4, 5], places.Select(place => place.DataIndex));
        Assert.Equal([true, false, false], places.Select(place => place.Object.IsActive));
        Assert.Equal("D", places[0].Shown);
    }

    private sealed class Cell : SelectableListCellView<string>
    {
        public List<bool> Heard { get; } = [];

        public static Cell Make() => new SceneObject("Cell").Add(new Cell());

        protected override void SetData(SelectableCellViewData<string> viewData)
        {
        }

        protected override void SelectedChanged(bool selected) => Heard.Add(selected);
    }

    private sealed class RowCell : SelectableRowCellView<string>
    {
        public string Shown { get; private set; } = "";

        public static RowCell Make() => new SceneObject("Place").Add(new RowCell());

        protected override void SetData(int dataIndex, SelectableCellViewData<string> viewData) => Shown = viewData.Data;

        protected override void SelectedChanged(bool selected)
        {
        }
    }
}
