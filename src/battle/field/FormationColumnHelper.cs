/*
 * Moves along a line by adding to the column's number, with null as the answer beyond either edge.
 */
using static Tavren.Battles.Formation;

namespace Tavren.Battles;

/// <summary>Steps between the columns of a formation.</summary>
public static class FormationColumnHelper
{
    public static Column? Left(this Column column) => Checked(column).Shift(-1);

    public static Column? Right(this Column column) => Checked(column).Shift(1);

    public static Column? Shift(this Column column, int delta) => IsOnGrid((int)column + delta) ? column + delta : null;

    public static IEnumerable<Column> Others(this Column column) => AllColumns.Where(other => other != column);

    /// <summary>
    /// Shift tests only where a step ends, so without this check an undefined column 3 stepped left
    /// would pass as Right.
    /// </summary>
    private static Column Checked(Column column) =>
        IsOnGrid((int)column) ? column : throw new ArgumentOutOfRangeException(nameof(column), column, "Invalid Column value.");
}
