using Tavren.UI.View;

namespace Tavren.UI;

/// <summary>Fills a recycling list with rows of selectable cells that share the width.</summary>
/// <param name="cell">Builds a cell, with a <see cref="SelectableRowCellView{T}"/> on its root.</param>
public sealed class SelectableGridSource<T>(Template cell, int columns, float rowHeight, Action<DataIndexHolder>? selected = null)
    : IRowSource
{
    private Template? row;

    /// <summary>Read at the list's next reload.</summary>
    public IReadOnlyList<SelectableCellViewData<T>> Entries { get; set; } = [];

    public int RowCount(RecyclingList scroller) => (Entries.Count + columns - 1) / columns;

    public float RowHeight(RecyclingList scroller, int dataIndex) => rowHeight;

    public SceneObject RowView(RecyclingList scroller, int dataIndex)
    {
        var view = scroller.Take<SelectableGridCellView<T>>(row ??= new Template("Row", () => BuildRow(scroller.Spacing)));
        var first = dataIndex * columns;

        // Named for the places it holds, which a recycled row changes.
        view.Object.Name = $"Cell {first} to {first + columns - 1}";
        view.SetData(Entries, first, selected);
        return view.Object;
    }

    private SceneObject BuildRow(float spacing)
    {
        var cells = Enumerable.Range(0, columns).Select(_ => cell.Instantiate<SelectableRowCellView<T>>()).ToList();
        return Kit.Grid(columns, rowHeight, [.. cells, new SelectableGridCellView<T>(cells)]).Spaced(spacing);
    }
}
