namespace Tavren.Engine;

/// <summary>Shows items in a recycling list, a number of equal cells to a row.</summary>
/// <param name="cell">Builds one cell, with a <typeparamref name="TCell"/> on its root.</param>
/// <param name="fill">Shows an item in a cell, which may have shown another before.</param>
public sealed class GridSource<TItem, TCell>(
    IReadOnlyList<TItem> items, Template cell, int columns, float rowHeight, Action<TCell, TItem> fill)
    : IRowSource
    where TCell : class
{
    private Template? row;

    /// <summary>Read at the list's next reload.</summary>
    public IReadOnlyList<TItem> Items { get; set; } = items;

    public int RowCount(RecyclingList scroller) => (Items.Count + columns - 1) / columns;

    public float RowHeight(RecyclingList scroller, int dataIndex) => rowHeight;

    public SceneObject RowView(RecyclingList scroller, int dataIndex)
    {
        var view = scroller.Take(row ??= new Template("Row", () => BuildRow(scroller.Spacing)));
        for (var column = 0; column < columns; column++)
        {
            var (shown, index) = (view.Children[column], dataIndex * columns + column);
            shown.IsActive = index < Items.Count;
            if (shown.IsActive)
            {
                fill(shown.Require<TCell>(), Items[index]);
            }
        }

        return view;
    }

    private SceneObject BuildRow(float spacing) => new(
        "Row",
        [
            new GridLayout { Columns = columns, CellSize = new Vector2(0, rowHeight), Spacing = new Vector2(spacing) },
            .. Enumerable.Range(0, columns).Select(_ => cell.Instantiate()),
        ]);
}
