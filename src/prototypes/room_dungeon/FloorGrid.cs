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

    private readonly HashSet<(int X, int Y)> cells;
    private readonly HashSet<((int X, int Y) From, (int X, int Y) To)> walls = [];

    public FloorGrid(IEnumerable<Rect> tiles, IEnumerable<RoomFloorPlan.WallSpot> wallSpots)
    {
        cells = [.. tiles.Select(tile => Cell(tile.Position))];
        foreach (var spot in wallSpots)
        {
            var (x, y) = Cell(spot.Start);
            var (a, b) = spot.Side switch
            {
                NESW.North => ((x, y - 1), (x, y)),
                NESW.South => ((x - 1, y - 1), (x - 1, y)),
                NESW.East => ((x - 1, y - 1), (x, y - 1)),
                _ => ((x - 1, y), (x, y)),
            };
            walls.Add((a, b));
            walls.Add((b, a));
        }
    }

    public static FloorGrid Of(MapData map) => new(RoomFloorPlan.Tiles(map.Regions), RoomFloorPlan.Walls(map.Regions));

    public bool IsFloor(Vec2 point) => cells.Contains(Cell(point));

    /// <summary>
    /// The corners of the shortest way over the floor from one point to another, the destination last and the start left
    /// out; nothing when either point is off the floor or no way leads there.
    /// </summary>
    public IReadOnlyList<Vec2> Way(Vec2 from, Vec2 to)
    {
        var (start, goal) = (Cell(from), Cell(to));
        if (!cells.Contains(start) || !cells.Contains(goal))
        {
            return [];
        }

        var cameFrom = new Dictionary<(int X, int Y), (int X, int Y)> { [start] = start };
        var frontier = new Queue<(int X, int Y)>([start]);
        while (frontier.TryDequeue(out var cell) && cell != goal)
        {
            foreach (var step in Steps)
            {
                var next = (cell.X + step.X, cell.Y + step.Y);
                if (cells.Contains(next) && !walls.Contains((cell, next)) && cameFrom.TryAdd(next, cell))
                {
                    frontier.Enqueue(next);
                }
            }
        }

        if (!cameFrom.ContainsKey(goal))
        {
            return [];
        }

        var centres = new List<Vec2> { to };
        for (var cell = cameFrom[goal]; cell != start; cell = cameFrom[cell])
        {
            centres.Add(new(cell.X + 0.5f, cell.Y + 0.5f));
        }

        centres.Reverse();
        return Smoothed(from, centres);
    }

    /// <summary>Skips every cell centre that the walker can pass by walking straight on to a later one.</summary>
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
    private bool CanStep((int X, int Y) from, (int X, int Y) to)
    {
        bool Open((int X, int Y) a, (int X, int Y) b) => cells.Contains(b) && !walls.Contains((a, b));
        if (System.Math.Abs(to.X - from.X) + System.Math.Abs(to.Y - from.Y) == 1)
        {
            return Open(from, to);
        }

        (int X, int Y) viaX = (to.X, from.Y), viaY = (from.X, to.Y);
        return Open(from, viaX) && Open(viaX, to) && Open(from, viaY) && Open(viaY, to);
    }

    private static (int X, int Y) Cell(Vec2 point) => ((int)MathF.Floor(point.x), (int)MathF.Floor(point.y));
}
