/*
 * Models the places where units stand, each a line and a column whose enum values double as grid
 * coordinates from 0 to 2. Pos throws for a coordinate off the grid, while Shift answers null, and
 * ShiftEach builds on Shift to turn lists of offsets into the places that exist. Index numbers the
 * places line by line, in step with AllPositions, so that arrays of cells can be addressed by it.
 */
namespace Tavren.Battles;

/// <summary>The 3x3 grid on which a team stands.</summary>
public static class Formation
{
    internal const int SIZE = 3;

    /// <summary>
    /// Static initialisers run from top to bottom, so these fields must stay above AllPositions,
    /// which copies them; below it, they would all be copied as the default value, which equals
    /// FrontLeft.
    /// </summary>
    public static readonly Position FrontLeft = new(Line.Front, Column.Left);
    public static readonly Position FrontCenter = new(Line.Front, Column.Center);
    public static readonly Position FrontRight = new(Line.Front, Column.Right);
    public static readonly Position MiddleLeft = new(Line.Middle, Column.Left);
    public static readonly Position MiddleCenter = new(Line.Middle, Column.Center);
    public static readonly Position MiddleRight = new(Line.Middle, Column.Right);
    public static readonly Position BackLeft = new(Line.Back, Column.Left);
    public static readonly Position BackCenter = new(Line.Back, Column.Center);
    public static readonly Position BackRight = new(Line.Back, Column.Right);

    /// <summary>
    /// The numeric order matters: Index multiplies it by SIZE, so BackCenter is 2 * 3 + 1 = 7, and
    /// a negative line offset leads towards the front.
    /// </summary>
    public enum Line
    {
        Front,
        Middle,
        Back,
    }

    public enum Column
    {
        Left,
        Center,
        Right,
    }

    /// <summary>Front line first, left to right within a line.</summary>
    public static IReadOnlyList<Position> AllPositions { get; } =
        [FrontLeft, FrontCenter, FrontRight, MiddleLeft, MiddleCenter, MiddleRight, BackLeft, BackCenter, BackRight];

    public static IReadOnlyList<Line> AllLines { get; } = [Line.Front, Line.Middle, Line.Back];

    public static IReadOnlyList<Column> AllColumns { get; } = [Column.Left, Column.Center, Column.Right];

    /// <summary>
    /// An enum can hold an undefined number, which the Position constructor accepts, so both
    /// coordinates are tested here first.
    /// </summary>
    public static Position Pos(Line line, Column column) =>
        IsOnGrid((int)line) && IsOnGrid((int)column)
            ? new Position(line, column)
            : throw new KeyNotFoundException($"({line}, {column}) is not on the grid.");

    public static Position Front(Column column) => Pos(Line.Front, column);

    public static Position Middle(Column column) => Pos(Line.Middle, column);

    public static Position Back(Column column) => Pos(Line.Back, column);

    public static Position Left(Line line) => Pos(line, Column.Left);

    public static Position Center(Line line) => Pos(line, Column.Center);

    public static Position Right(Line line) => Pos(line, Column.Right);

    internal static bool IsOnGrid(int index) => index is >= 0 and < SIZE;

    /// <summary>One place on the grid.</summary>
    public readonly record struct Position(Line Line, Column Column)
    {
        private static readonly (int Line, int Column)[] NeighbourOffsets = [(0, -1), (0, 1), (-1, 0), (1, 0)];

        /// <summary>The place in <see cref="AllPositions"/>.</summary>
        public int Index => (int)Line * SIZE + (int)Column;

        /// <summary>
        /// Both coordinates must stay on the grid: FrontRight shifted by (0, 1) would need column
        /// 3, so the result is null.
        /// </summary>
        public Position? Shift(int lineOffset, int columnOffset) =>
            Line.Shift(lineOffset) is { } line && Column.Shift(columnOffset) is { } column ? new Position(line, column) : null;

        public IEnumerable<Position> SameLines()
        {
            // A lambda inside a struct cannot capture this, hence the local copy. The position
            // itself is left out of the result.
            var line = Line;
            return Column.Others().Select(column => new Position(line, column));
        }

        public IEnumerable<Position> SameColumns()
        {
            var column = Column;
            return Line.Others().Select(line => new Position(line, column));
        }

        /// <summary>The neighbours that exist, in the order left, right, front, rear.</summary>
        public IEnumerable<Position> Nexts() => ShiftEach(NeighbourOffsets);

        public override string ToString() => $"{Line}{Column}";

        /// <summary>
        /// Keeps the order of the offsets and drops those that leave the grid: the neighbours of
        /// FrontLeft are just FrontCenter and MiddleLeft.
        /// </summary>
        internal IEnumerable<Position> ShiftEach((int Line, int Column)[] offsets)
        {
            foreach (var (line, column) in offsets)
            {
                if (Shift(line, column) is { } shifted)
                {
                    yield return shifted;
                }
            }
        }
    }
}
