using Tavren.UI.View;

namespace Tavren.Screens.Shop;

/// <summary>A list in the tall rows that missions, presents, gem packs and goods share.</summary>
internal sealed class RowList<T>
{
    private const float ROW_HEIGHT = 192;

    private readonly RecyclingList scroller;
    private readonly SelectableListSource<T> source;

    public RowList(RecyclingList scroller, Template cellViewTemplate, Action<T> tapped)
    {
        this.scroller = scroller;
        scroller.Source = source = new(cellViewTemplate, ROW_HEIGHT, CellViewSelected);

        void CellViewSelected(DataIndexHolder cellView) => tapped(source!.Entries[cellView.DataIndex].Data);
    }

    /// <summary>Unless it is given a position, the list stays where it was scrolled to.</summary>
    public void Show(IEnumerable<T> rows, float? position = null)
    {
        var normalizedScrollPosition = position ?? (scroller.RowCount == 0 ? 0 : scroller.Position);
        source.Entries = [.. rows.Select(row => new SelectableCellViewData<T>(row))];
        scroller.Reload(normalizedScrollPosition);
    }

    public void Select(T? row)
    {
        foreach (var entry in source.Entries)
        {
            entry.Selected = Equals(entry.Data, row);
        }
    }
}
