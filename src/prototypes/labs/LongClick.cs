/*
 * Writes presses and clicks to a label, and lets drags and pinches move the camera. OnStarted
 * makes the subscriptions, so the public fields must be filled before it. Both kinds of camera
 * gesture are merged into one stream of operations for Follow, which uses Gesture to let one run
 * at a time and frees it when the gesture's own stream completes.
 */
using Tavren.Services;
using Tavren.UI;

namespace Tavren.Prototypes;

/// <summary>Tries long presses on a button and an image, clicks on a model, and a camera that pans with a drag and dollies with a pinch.</summary>
public sealed class LongClick : Component
{
    public const float TICK_SECONDS = 0.25f;
    /// <summary>
    /// A drag of 100 pixels moves the camera by 1 unit.
    /// </summary>
    public const float PAN_PER_PIXEL = 0.01f;

    public Button button = null!;
    public Image image = null!;
    public Label text = null!;
    public Image overlay = null!;
    public SceneObject model = null!;
    public Camera mainCamera = null!;
    public PinchHandler pinchHandler = null!;

    /// <summary>
    /// The camera's position at the start. Drags are measured from here, not from where the
    /// previous gesture left the camera.
    /// </summary>
    private Vector3 origin;

    /// <summary>The camera gesture in progress.</summary>
    public enum State
    {
        None,
        Drag,
        Pinch,
    }

    public State Gesture { get; private set; } = State.None;

    protected override void OnStarted()
    {
        var buttonDowns = 0;
        // One release stream serves all presses of the button: it is what stops the ticking
        // started below.
        var buttonUps = Trigger(button.Object, PointerAction.Up);
        // Each long press raises the number of downs and starts a timer of its own, which ticks
        // every 0.25 seconds until the button is released. Holding on for one more second gives
        // about four ticks, all with the same downs.
        button.OnLongPointerDownAsObservable()
            .Do(onSubscribe: () => buttonDowns = 0)
            .Select(_ => ++buttonDowns)
            .SelectMany(downs => Observable.Interval(TimeSpan.FromSeconds(TICK_SECONDS)).Index().TakeUntil(buttonUps).Select(count => (downs, count)))
            .Subscribe(tick => text.Text = $"button, downs: {tick.downs}, count: {tick.count}")
            .AddTo(button.Object);

        var imageDowns = 0;
        image.OnLongPointerDownAsObservable()
            .Do(onSubscribe: () => imageDowns = 0)
            .Subscribe(_ => text.Text = $"image, downs: {++imageDowns}")
            .AddTo(image.Object);

        model.Require<PointerTrigger>().Events
            .Subscribe(click => text.Text = $"model click, ({click.Position.X:N2}, {click.Position.Y:N2})")
            .AddTo(this);

        origin = mainCamera.Transform.Position;
        // Both sources are wrapped as Operation so that they can be merged, and a single handler
        // can then weigh a new drag against a running pinch.
        Drags().Select(drag => (Operation)new Operation.Drag(drag))
            .Merge(pinchHandler.PinchedAsObservable().Select(pinch => (Operation)new Operation.Pinch(pinch)))
            .Subscribe(Follow)
            .AddTo(this);
    }

    /// <summary>
    /// Adds a new trigger component to the target at each call, so keep the returned stream and
    /// reuse it.
    /// </summary>
    private static Observable<PointerEvent> Trigger(SceneObject target, PointerAction actions)
    {
        var trigger = new PointerTrigger(actions);
        target.With(trigger);
        return trigger.Events;
    }

    /// <summary>One stream for each drag that begins on the overlay, of its drag events; it completes when the drag ends.</summary>
    private Observable<Observable<PointerEvent>> Drags()
    {
        var events = Trigger(overlay.Object, PointerAction.AnyDrag);
        // A begin event opens an inner stream that completes at EndDrag. Follow depends on that
        // completion to set Gesture back to None.
        return events.Where(pointer => pointer.Action == PointerAction.BeginDrag)
            .Select(_ => events.TakeWhile(pointer => pointer.Action != PointerAction.EndDrag).Where(pointer => pointer.Action == PointerAction.Drag));
    }

    // A gesture that begins while another runs is ignored for its whole length.
    private void Follow(Operation operation)
    {
        if (Gesture != State.None)
        {
            // The ignored gesture's stream is not subscribed, so its later updates do not reach
            // the camera even if the running gesture ends first.
            return;
        }

        switch (operation)
        {
            case Operation.Drag drag:
                // Set before subscribing: if the stream completed at once, setting it afterwards
                // would leave Gesture at Drag and block all later gestures.
                Gesture = State.Drag;
                // The offset is taken from the press position each time, so updates replace one
                // another and do not add up. Pressing at x 400 and moving to 300 gives (400 - 300)
                // * 0.01, so the camera goes 1 to the right of origin, against the pointer.
                drag.Observable.Subscribe(
                    pointer => mainCamera.Transform.Position = origin + new Vector3((pointer.PressPosition - pointer.Position) * PAN_PER_PIXEL, 0),
                    _ => Gesture = State.None).AddTo(this);
                break;
            case Operation.Pinch pinch:
                Gesture = State.Pinch;
                pinch.Observable.Subscribe(
                    state =>
                    {
                        Log.Info("pinch");
                        var at = mainCamera.Transform.Position;
                        // Unlike a drag, a pinch adds to the current position: with Z at -5, an
                        // update of 0.1 gives -4.9, while X and Y stay.
                        mainCamera.Transform.Position = at with { Z = at.Z + state.Normalized };
                    },
                    _ => Gesture = State.None).AddTo(this);
                break;
        }
    }

    /// <summary>A camera gesture in progress, with the stream of its updates.</summary>
    public abstract record Operation
    {
        public sealed record Drag(Observable<PointerEvent> Observable) : Operation;

        public sealed record Pinch(Observable<PinchHandler.State> Observable) : Operation;
    }
}
