/*
 * Spreads consecutive entries over a row's cells, from startingIndex on; with 10 entries, 4
 * columns and a start of 8, the last two cells get null.
 */
namespace Tavren.UI.View;

/// <summary>A row of a grid.</summary>
public sealed class SelectableGridCellView<T>(IReadOnlyList<SelectableRowCellView<T>> rowCellViews) : Component
{
    public void SetData(IReadOnlyList<SelectableCellViewData<T>> data, int startingIndex, Action<DataIndexHolder>? selected)
    {
        foreach (var (column, cell) in rowCellViews.Index())
        {
            var index = startingIndex + column;
            cell.SetData(index, index < data.Count ? data[index] : null, selected);
        }
    }
}
