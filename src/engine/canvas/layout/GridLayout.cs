namespace Tavren.Engine;

/// <summary>Cells of one size, filled row by row from the top.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>With a width of 0, the columns share the grid's width.</summary>
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>With none, as many as fit the width.</summary>
    public int? Columns { get; set; }

    /// <summary>Where the block of cells sits in the width.</summary>
    public Align Align { get; set; }

    internal override float Measure(Axis axis, List<RectLayout> children)
    {
        var count = axis == Axis.Horizontal
            ? int.Min(Columns ?? children.Count, children.Count)
            : (int)float.Ceiling((float)children.Count / ColumnsIn(Rect.Placed.Inset(Padding)));
        return Span(count, CellSize[(int)axis], Spacing[(int)axis]);
    }

    internal override void Arrange(Axis axis, Box room, List<RectLayout> children)
    {
        var columns = ColumnsIn(room);
        var cell = CellSize.X > 0 ? CellSize : CellSize with { X = (room.Size.X + Spacing.X) / columns - Spacing.X };
        var left = (room.Size.X - Span(int.Min(columns, children.Count), cell.X, Spacing.X)) * Align.Lead();
        for (var index = 0; index < children.Count; index++)
        {
            var corner = new Vector2(left, 0) + new Vector2(index % columns, index / columns) * (cell + Spacing);
            Place(children[index], axis, room, corner[(int)axis], cell[(int)axis]);
        }
    }

    private static float Span(int count, float cell, float spacing) => float.Max(count * (cell + spacing) - spacing, 0);

    private int ColumnsIn(Box room) => int.Max(Columns ?? (int)((room.Size.X + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)), 1);
}
