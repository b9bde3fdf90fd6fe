using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>
/// The player on the room map: walks over the floor to a tapped point, showing the way, and picks up treasures and touches
/// the goal when they are tapped from near by.
/// </summary>
public sealed class PlayerSymbol : Component
{
    public const float ReachDistance = 2.0f;
    public const float ArrivedDistance = 0.1f;
    public const float RayLength = 1000;

    /// <summary>What a tap tells by: the floor that the player walks to, and the treasures and the goal that they touch.</summary>
    public const string FloorTag = "Dungeon Floor";
    public const string TreasureTag = "Dungeon Treasure";
    public const string GoalTag = "Dungeon Goal";

    /// <summary>What the enemies' sensors know the player by.</summary>
    public const string PlayerTag = "Player";

    public const string TreasureSign = "宝箱を入手";
    public const string GoalSign = "ゴール";
    private const float SignScale = 2.5f;

    private readonly ReactiveProperty<int> treasures = new(0);

    /// <summary>Marks the tapped point; optional.</summary>
    public ParticleSystem? destinationEffect;

    /// <summary>Shows the way ahead; optional.</summary>
    public LineRenderer? pathRenderer;

    public Template signTemplate = null!;

    /// <summary>The camera that the taps are seen through, and the object under which the tapped things lie.</summary>
    public Camera camera = null!;
    public SceneObject clickArea = null!;

    private IMoveAnimatable moveAnimator = null!;
    private FloorAgent pathAgent = null!;

    public event Action<TreasureSymbol>? TreasureTouched;

    public event Action<GoalSymbol>? GoalTouched;

    public ReadOnlyReactiveProperty<int> Treasures => treasures;

    public bool IsDrawPath => pathRenderer is not null;

    public FloorAgent PathAgent => pathAgent;

    /// <summary>What a tap at a point of the screen reaches: the floor walks there, a treasure or the goal is touched from near by.</summary>
    public void OnPress(Vector2 screenPoint)
    {
        if (Colliders.Current.Cast(camera.ScreenToRay(screenPoint), Object.Scene, RayLength, hitsTriggers: false) is not { } hit)
        {
            return;
        }

        var tapped = hit.Collider.Object;
        switch (tapped.Tag)
        {
            case FloorTag:
                OnFloorClick(hit.Point);
                break;
            case TreasureTag:
                OnTreasureClick(tapped.Require<TreasureSymbol>());
                break;
            case GoalTag:
                OnGoalClick(tapped.Require<GoalSymbol>());
                break;
        }
    }

    /// <summary>Walks to the point along the floor; a point that no way leads to leaves it standing.</summary>
    public void OnFloorClick(Vector3 point)
    {
        if (destinationEffect is { } effect)
        {
            effect.Clear();
            effect.Transform.Position = point with { Y = point.Y + 0.1f };
            effect.Play();
        }

        pathAgent.SetDestination(point);
        if (IsDrawPath)
        {
            DrawPath(point);
        }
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

    /// <summary>Shows the corners of the way to the destination, lifted a little off the floor.</summary>
    public void DrawPath(Vector3 destination)
    {
        if (pathRenderer is { } line)
        {
            line.Points = [.. pathAgent.CalculatePath(destination).Prepend(Transform.Position).Select(corner => corner with { Y = corner.Y + 0.05f })];
        }
    }

    public void ClearPath()
    {
        if (pathRenderer is { } line)
        {
            line.Points = [];
        }
    }

    protected override void OnStarted()
    {
        moveAnimator = Object.Require<IMoveAnimatable>();
        pathAgent = Object.Require<FloorAgent>();
        if (pathRenderer is { } line)
        {
            line.UniformWidth(0.1f);
            line.SolidColor(Color.White);
        }

        // Presses that the canvas takes do not walk the player. The secondary button taps as the primary does; it is no
        // pointer, so it is asked here what it reaches.
        clickArea.OnPointer(PointerAction.Down)
            .Where(press => press.Hovered?.Get<Collider>() is not null)
            .Subscribe(press => OnPress(press.Position))
            .AddTo(this);
        Input.Events.OfType<InputEvent, InputEvent.SecondaryPressed>()
            .Where(press => IsRunning && PointerRouter.Current.Pick(press.Position) is { } reached
                && reached.Get<Collider>() is not null && reached.IsWithin(clickArea) && clickArea.IsActiveInHierarchy)
            .Subscribe(press => OnPress(press.Position))
            .AddTo(this);
        TreasureTouched += treasure =>
        {
            treasures.Value++;
            ShowSign(TreasureSign);
            treasure.Object.Destroy();
        };
        GoalTouched += _ => ShowSign(GoalSign);
    }

    protected override void Update()
    {
        var isArrived = pathAgent.RemainingDistance < ArrivedDistance;
        if (isArrived && IsDrawPath)
        {
            ClearPath();
        }

        moveAnimator.Play(isArrived ? MoveState.Idle : MoveState.Walk);
    }

    protected override void OnDestroyed() => ClearPath();

    private void ShowSign(string text)
    {
        var sign = signTemplate.Instantiate<CombatUnitSign>(Object);
        (sign.unit, sign.messages) = (Object, text);

        // The sign is sized for the battle's close camera; this one looks down from much farther.
        foreach (var canvas in sign.Object.Children)
        {
            canvas.Transform.LocalScale *= SignScale;
        }
    }

    private bool IsNear(Component other) => Vector3.Distance(Transform.Position, other.Transform.Position) <= ReachDistance;
}
