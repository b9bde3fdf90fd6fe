using Tavren.Dungeons;
using Tavren.Math;

namespace Tavren.Prototypes;

/// <summary>The player on the room map: walks the floor's ways to a chosen point, and picks up treasures and the goal from near by.</summary>
public sealed class PlayerSymbol : Component
{
    public const float ReachDistance = 2.0f;
    public const float ArrivedDistance = 0.1f;
    public const float UnitsPerSecond = 3.5f;

    private readonly ReactiveProperty<int> treasures = new(0);
    private readonly List<Vector3> corners = [];
    private Piece? piece;
    private bool isWalking;

    public FloorGrid? floor;

    public event Action<TreasureSymbol>? TreasureTouched;

    public event Action<GoalSymbol>? GoalTouched;

    public ReadOnlyReactiveProperty<int> Treasures => treasures;

    /// <summary>The corners still ahead, the destination last.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    public float RemainingDistance =>
        corners.Prepend(Transform.Position).Pairwise().Sum(leg => Vector3.Distance(leg.First, leg.Second));

    /// <summary>Walks to the point along the floor; a point that no way leads to leaves it standing.</summary>
    public void OnFloorClick(Vector3 point)
    {
        corners.Clear();
        if (floor is null)
        {
            return;
        }

        var here = Transform.Position;
        corners.AddRange(floor.Way(new(here.X, here.Z), new(point.X, point.Z)).Select(corner => new Vector3(corner.x, here.Y, corner.y)));
    }

    public void OnTreasureClick(TreasureSymbol treasure)
    {
        if (IsNear(treasure))
        {
            TreasureTouched?.Invoke(treasure);
        }
    }

    public void OnGoalClick(GoalSymbol goal)
    {
        if (IsNear(goal))
        {
            GoalTouched?.Invoke(goal);
        }
    }

    protected override void OnStarted()
    {
        piece = Object.Get<Piece>();
        TreasureTouched += treasure =>
        {
            treasures.Value++;
            treasure.Object.Destroy();
        };
    }

    protected override void Update()
    {
        var stride = UnitsPerSecond * Time.Delta;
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

        if (isWalking != corners.Count > 0)
        {
            isWalking = !isWalking;
            if (isWalking)
            {
                piece?.Run();
            }
            else
            {
                piece?.Stop();
            }
        }
    }

    private bool IsNear(Component other) => Vector3.Distance(Transform.Position, other.Transform.Position) <= ReachDistance;
}
