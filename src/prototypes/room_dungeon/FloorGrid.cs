using System.Runtime.CompilerServices;
using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>
/// The walkable unit cells of a room map, and the wall pieces between them: the navigation of the room dungeon. A cell is
/// named by its corner of least x and y; a way is a path search over neighbouring cells, pulled tight where nothing stands between.
/// </summary>
public sealed class FloorGrid
{
    private const float SightStep = 0.1f;

    /// <summary>How far a walker keeps from walls, so that it never brushes one while cutting a corner.</summary>
    private const float Clearance = 0.3f;

    private static readonly (int X, int Y)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>The walker's middle and the corners of its clearance, each of which must go clear.</summary>
    private static readonly Vec2[] ClearanceOffsets =
        [new(0, 0), new(Clearance, Clearance), new(-Clearance, Clearance), new(Clearance, -Clearance), new(-Clearance, -Clearance)];

    /// <summary>What a cell of the grid's box is: floor, and walled off from the neighbour on each side.</summary>
    [Flags]
    private enum Marks : byte
    {
        Floor = 1,
        WallTowardsMoreX = 2,
        WallTowardsLessX = 4,
        WallTowardsMoreY = 8,
        WallTowardsLessY = 16,
    }

    /// <summary>The wall that would stand in the way of each of the <see cref="Steps"/>.</summary>
    private static readonly Marks[] WallsInTheWay =
        [Marks.WallTowardsMoreX, Marks.WallTowardsLessX, Marks.WallTowardsMoreY, Marks.WallTowardsLessY];

    // Cells are kept in a box that holds every floor cell and both sides of every wall piece, a byte each, so that a way's
    // search looks a cell up by its index; the search's own memory is kept from one way to the next, and makes no garbage.
    private readonly (int X, int Y) origin;
    private readonly int width;
    private readonly int height;
    private readonly Marks[] marks;
    private readonly int[] cameFrom;
    private readonly int[] reachedIn;
    private readonly int[] frontier;
    private readonly List<Vec2> passedCentres = [];
    private int search;

    public FloorGrid(IEnumerable<Rect> tiles, IEnumerable<RoomFloorPlan.WallSpot> wallSpots)
    {
        var cells = tiles.Select(tile => Cell(tile.Position)).ToList();
        var walls = new List<((int X, int Y) A, (int X, int Y) B)>();
        foreach (var spot in wallSpots)
        {
            var (x, y) = Cell(spot.Start);
            walls.Add(spot.Side switch
            {
                NESW.North => ((x, y - 1), (x, y)),
                NESW.South => ((x - 1, y - 1), (x - 1, y)),
                NESW.East => ((x - 1, y - 1), (x, y - 1)),
                _ => ((x - 1, y), (x, y)),
            });
        }

        (int X, int Y)[] marked = [.. cells, .. walls.SelectMany(wall => new[] { wall.A, wall.B })];
        if (marked.Length > 0)
        {
            origin = (marked.Min(cell => cell.X), marked.Min(cell => cell.Y));
            (width, height) = (marked.Max(cell => cell.X) - origin.X + 1, marked.Max(cell => cell.Y) - origin.Y + 1);
        }

        marks = new Marks[width * height];
        (cameFrom, reachedIn, frontier) = (new int[marks.Length], new int[marks.Length], new int[marks.Length]);
        foreach (var cell in cells)
        {
            marks[IndexOf(cell)] |= Marks.Floor;
        }

        foreach (var (a, b) in walls)
        {
            marks[IndexOf(a)] |= WalledToward(a, b);
            marks[IndexOf(b)] |= WalledToward(b, a);
        }
    }

    public static FloorGrid Of(MapData map) => new(RoomFloorPlan.Tiles(map.Regions), RoomFloorPlan.Walls(map.Regions));

    public bool IsFloor(Vec2 point) => IsFloor(Cell(point));

    /// <summary>
    /// The corners of the shortest way over the floor from one point to another, the destination last and the start left
    /// out; nothing when either point is off the floor or no way leads there. One grid is searched by one thread at a time.
    /// </summary>
    // Ways are found a few times a second, too seldom for the runtime to compile the search's loops at their best in the first
    // minutes of a floor; each of them is compiled at its best on its first use instead.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public IReadOnlyList<Vec2> Way(Vec2 from, Vec2 to)
    {
        var (start, goal) = (Cell(from), Cell(to));
        if (!IsFloor(start) || !IsFloor(goal))
        {
            return [];
        }

        // A breadth-first search, each cell's neighbours taken in the order of the steps, so that of equal ways the same is found.
        var (first, last) = (IndexOf(start), IndexOf(goal));
        NextSearch();
        (reachedIn[first], cameFrom[first], frontier[0]) = (search, first, first);
        for (var (head, tail) = (0, 1); head < tail && frontier[head] != last; head++)
        {
            var cell = frontier[head];
            var (x, y) = (cell % width, cell / width);
            for (var direction = 0; direction < Steps.Length; direction++)
            {
                var (nextX, nextY) = (x + Steps[direction].X, y + Steps[direction].Y);
                var next = nextY * width + nextX;
                if (nextX >= 0 && nextX < width && nextY >= 0 && nextY < height && (marks[next] & Marks.Floor) != 0
                    && (marks[cell] & WallsInTheWay[direction]) == 0 && reachedIn[next] != search)
                {
                    (reachedIn[next], cameFrom[next], frontier[tail++]) = (search, cell, next);
                }
            }
        }

        if (reachedIn[last] != search)
        {
            return [];
        }

        passedCentres.Clear();
        passedCentres.Add(to);
        for (var cell = cameFrom[last]; cell != first; cell = cameFrom[cell])
        {
            passedCentres.Add(new(origin.X + cell % width + 0.5f, origin.Y + cell / width + 0.5f));
        }

        passedCentres.Reverse();
        return Smoothed(from, passedCentres);
    }

    /// <summary>Skips every cell centre that the walker can pass by walking straight on to a later one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private List<Vec2> Smoothed(Vec2 from, List<Vec2> centres)
    {
        var corners = new List<Vec2>();
        var (here, next) = (from, 0);
        while (next < centres.Count)
        {
            var farthest = next;
            for (var candidate = centres.Count - 1; candidate > next; candidate--)
            {
                if (IsClear(here, centres[candidate]))
                {
                    farthest = candidate;
                    break;
                }
            }

            here = centres[farthest];
            corners.Add(here);
            next = farthest + 1;
        }

        return corners;
    }

    /// <summary>Whether a walker with some clearance on either side goes straight from one point to the other over floor alone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsClear(Vec2 from, Vec2 to)
    {
        var length = Vec2.Distance(from, to);
        var steps = (int)MathF.Ceiling(length / SightStep);
        foreach (var offset in ClearanceOffsets)
        {
            var previous = Cell(from + offset);
            for (var i = 1; i <= steps; i++)
            {
                var cell = Cell(from + (to - from) * (i / (float)steps) + offset);
                if (cell != previous && !CanStep(previous, cell))
                {
                    return false;
                }

                previous = cell;
            }
        }

        return true;
    }

    /// <summary>A step to a side cell, or a diagonal one that both of its side routes allow.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool CanStep((int X, int Y) from, (int X, int Y) to)
    {
        if (System.Math.Abs(to.X - from.X) + System.Math.Abs(to.Y - from.Y) == 1)
        {
            return Open(from, to);
        }

        (int X, int Y) viaX = (to.X, from.Y), viaY = (from.X, to.Y);
        return Open(from, viaX) && Open(viaX, to) && Open(from, viaY) && Open(viaY, to);
    }

    /// <summary>Whether a walker may step from a cell to a neighbouring one: onto floor, through no wall.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Open((int X, int Y) from, (int X, int Y) to) =>
        IsFloor(to) && (IndexOf(from) is not -1 and var index ? marks[index] & WalledToward(from, to) : 0) == 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsFloor((int X, int Y) cell) => IndexOf(cell) is not -1 and var index && (marks[index] & Marks.Floor) != 0;

    /// <summary>A cell's place in the box; -1 outside it, where nothing is floor and no wall stands.</summary>
    private int IndexOf((int X, int Y) cell)
    {
        var (x, y) = (cell.X - origin.X, cell.Y - origin.Y);
        return x >= 0 && x < width && y >= 0 && y < height ? y * width + x : -1;
    }

    /// <summary>The mark of a wall on the way to a side neighbour; none for a cell that is not one, since no wall stands there.</summary>
    private static Marks WalledToward((int X, int Y) from, (int X, int Y) to) => (to.X - from.X, to.Y - from.Y) switch
    {
        (1, 0) => Marks.WallTowardsMoreX,
        (-1, 0) => Marks.WallTowardsLessX,
        (0, 1) => Marks.WallTowardsMoreY,
        (0, -1) => Marks.WallTowardsLessY,
        _ => 0,
    };

    /// <summary>Starts a search afresh; a cell counts as reached only in the search that reached it.</summary>
    private void NextSearch()
    {
        if (++search == int.MaxValue)
        {
            Array.Clear(reachedIn);
            search = 1;
        }
    }

    private static (int X, int Y) Cell(Vec2 point) => ((int)MathF.Floor(point.x), (int)MathF.Floor(point.y));
}
