namespace Tavren.Dungeons;

/// <summary>Walks its object over a walk surface to a destination, along the corners of the way there, turning as it goes.</summary>
public sealed class FloorAgent : Component
{
    public WalkSurface? surface;
    public float speed = 3.5f;

    private readonly List<Vector3> corners = [];

    /// <summary>The corners still ahead, the destination last.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Along the way still ahead; 0 for an agent that stands. Read every frame by every walker, so it makes no garbage.</summary>
    public float RemainingDistance
    {
        get
        {
            var (sum, from) = (0.0, Transform.Position);
            foreach (var corner in corners)
            {
                sum += Vector3.Distance(from, corner);
                from = corner;
            }

            return (float)sum;
        }
    }

    /// <summary>
    /// The corners of the way from here to a point, the point last, at this agent's height; nothing when no way leads there.
    /// </summary>
    public IReadOnlyList<Vector3> CalculatePath(Vector3 destination)
    {
        var way = new List<Vector3>();
        AddWay(destination, way);
        return way;
    }

    /// <summary>Sets off for a point; one that no way leads to leaves the agent standing.</summary>
    public void SetDestination(Vector3 destination)
    {
        corners.Clear();
        AddWay(destination, corners);
    }

    /// <summary>Sets off along a way that <see cref="CalculatePath"/> gave from where the agent stands.</summary>
    public void Follow(IReadOnlyList<Vector3> way)
    {
        corners.Clear();
        for (var index = 0; index < way.Count; index++)
        {
            corners.Add(way[index]);
        }
    }

    public void Stop() => corners.Clear();

    protected override void Update()
    {
        var stride = speed * Time.Delta;
        while (corners.Count > 0 && stride > 0)
        {
            var leg = corners[0] - Transform.Position;
            var length = leg.Length();
            if (length <= stride)
            {
                Transform.Position = corners[0];
                corners.RemoveAt(0);
                stride -= length;
                continue;
            }

            Transform.Position += leg * (stride / length);
            Transform.LookAt(corners[0]);
            stride = 0;
        }
    }

    private void AddWay(Vector3 destination, List<Vector3> way)
    {
        if (surface?.Grid is not { } grid)
        {
            return;
        }

        var here = Transform.Position;
        var found = grid.Way(new(here.X, here.Z), new(destination.X, destination.Z));
        for (var index = 0; index < found.Count; index++)
        {
            way.Add(new(found[index].x, here.Y, found[index].y));
        }
    }
}
