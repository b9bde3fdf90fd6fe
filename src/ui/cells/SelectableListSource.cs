using Tavren.UI.View;

namespace Tavren.UI;

/// <summary>Fills a recycling list with one selectable cell for each entry.</summary>
/// <param name="cell">Builds a row, with a <see cref="SelectableListCellView{T}"/> on its root.</param>
public sealed class SelectableListSource<T>(Template cell, float rowHeight, Action<DataIndexHolder>? selected = null) : IRowSource
{
    /// <summary>Read at the list's next reload.</summary>
    public IReadOnlyList<SelectableCellViewData<T>> Entries { get; set; } = [];

    public int RowCount(RecyclingList scroller) => Entries.Count;

    public float RowHeight(RecyclingList scroller, int dataIndex) => rowHeight;

    public SceneObject RowView(RecyclingList scroller, int dataIndex)
    {
        var view = scroller.Take<SelectableListCellView<T>>(cell);
        view.selected = selected;
        view.SetData(dataIndex, Entries[dataIndex]);
        return view.Object;
    }
}
