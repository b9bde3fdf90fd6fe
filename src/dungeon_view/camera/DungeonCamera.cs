namespace Tavren.Dungeons;

/// <summary>The orthographic camera of the map. It looks ahead of the piece, and the player can drag and zoom it.</summary>
/// <param name="pinches">One stream for each pinch, of its changes of size; the wheel stands in for one on a desktop.</param>
public sealed partial class DungeonCamera(Camera camera, Observable<Observable<float>> pinches) : Component
{
    private const float Distance = 20;
    private const float LookAhead = 5;
    private const float Lift = 1;
    private const float AreaInset = 6;
    private const float ZoomPerNotch = 0.1f;
    private const float MinSize = 1;
    private const float MaxSize = 5;

    /// <summary>Map units for each canvas unit, so that the ground stays under the pointer when fully zoomed out.</summary>
    private const float DragNormalizer = MaxSize * 2 / 1080;

    /// <summary>
    /// How far below and above the picture's middle what a next step shows can lie, its platform and word clear of the party's panels
    /// and the buttons below, and its symbol clear of the title and the haul above.
    /// </summary>
    private const float ClearBelow = 3.45f;
    private const float ClearAbove = 4.05f;
    private const float NudgeSeconds = 0.4f;

    private readonly ReactiveProperty<State> state = new(State.Default(() => Vector3.Zero));
    private Box? targetArea;
    private float nudge;
    private PinchDrag pinchDrag;

    /// <summary>The gesture that has the camera: a pinch cannot start during a drag, nor a drag during a pinch.</summary>
    public enum PinchDrag
    {
        None,
        Pinch,
        Drag,
    }

    public ReadOnlyReactiveProperty<State> StateProperty => state;

    public void Configure(Transform target, Observable<Observable<DragOperation>> dragging, IEnumerable<Vector3> checkpoints)
    {
        state.Value = State.Default(() => target.Position);
        dragging.Where(_ => pinchDrag == PinchDrag.None).Subscribe(gesture =>
        {
            pinchDrag = PinchDrag.Drag;
            gesture.Subscribe(Drag, _ => EndDrag());
        }).AddTo(this);

        var points = checkpoints.Select(point => new Vector2(point.X, point.Z)).ToList();
        var span = new Box(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var reach = span.Size with { Y = float.Max(0, span.Size.Y - AreaInset * 2) } / 2;
        targetArea = new Box(span.Center - reach, span.Center + reach);
    }

    /// <summary>
    /// Slides the picture up or down if it must, to show the lowest and highest points of the next steps: on a wide floor a next step
    /// can lie beyond the reach of any drag.
    /// </summary>
    public void KeepInView(IEnumerable<Vector3> points)
    {
        var rest = PlaceFor(shift: Vector3.Zero);
        var heights = points.Append(state.Value.TargetPosition()).Select(point => Vector3.Dot(point - rest, Transform.Up)).ToList();
        var (least, most) = (heights.Max() - ClearAbove, heights.Min() + ClearBelow);

        // Where they cannot all be clear, the words below, which the panels would cut, come before the symbols' tops.
        Tween.To(this, () => nudge, value => nudge = value, least > most ? most : float.Clamp(0, least, most), NudgeSeconds);
    }

    /// <summary>Stops following the piece, without moving, until the view is returned to it.</summary>
    public void FreeLook() => state.Value = state.Value.IsTracking ? state.Value.Move(Vector3.Zero) : state.Value;

    public void ReturnToCurrent() => state.Value = state.Value is State.Free free ? free.ReturnToCurrent() : state.Value;

    public void Suspend() => state.Value = state.Value.Suspend();

    public void Resume() => state.Value = state.Value is State.Suspending suspending ? suspending.Resume() : state.Value;

    protected override void OnStarted() => pinches.Where(_ => pinchDrag == PinchDrag.None).Subscribe(gesture =>
    {
        pinchDrag = PinchDrag.Pinch;
        gesture.Subscribe(Zoom, _ => pinchDrag = PinchDrag.None);
    }).AddTo(this);

    protected override void LateUpdate()
    {
        if (targetArea is not null)
        {
            Transform.Position = PlaceFor(shift: Dragged(state.Value) * DragNormalizer) + Transform.Up * nudge;
        }
    }

    /// <summary>
    /// The canvas units that the player has dragged the picture, in all. A free state's offset starts from the point it followed, in
    /// world units, which is no part of the drag.
    /// </summary>
    private static Vector3 Dragged(State of) => of switch
    {
        State.Free free => free.Anchors[0] - free.Moved(),
        State.Suspending suspending => Dragged(suspending.Prev),
        _ => Vector3.Zero,
    };

    private Vector3 PlaceFor(Vector3 shift)
    {
        var (target, area) = (state.Value.TargetPosition(), targetArea!.Value);
        var place = Vector2.Clamp(new(target.X + LookAhead + shift.X, shift.Y + Lift), area.Min, area.Max);
        var height = float.Clamp(place.Y + float.SinPi(Transform.EulerAngles.X / 180) * Distance, -Distance, Distance);
        return new(place.X, height, target.Z - float.Sqrt(Distance * Distance - height * height));
    }

    private void Drag(DragOperation drag)
    {
        if (!state.Value.IsSuspending)
        {
            state.Value = state.Value.Move(-drag.Diff() / Canvas.ScreenScale);
        }
    }

    private void EndDrag()
    {
        pinchDrag = PinchDrag.None;
        state.Value = state.Value is State.Free free ? free.Anchored() : state.Value;
    }

    private void Zoom(float notches)
    {
        if (!state.Value.IsSuspending)
        {
            camera.OrthographicSize = float.Clamp(camera.OrthographicSize + notches * ZoomPerNotch, MinSize, MaxSize);
        }
    }
}
