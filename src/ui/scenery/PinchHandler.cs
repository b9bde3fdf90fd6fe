using R3;

namespace Tavren.UI;

/// <summary>
/// Reports pinches. There is one pointer, so the wheel stands in for two fingers: each turn is a short gesture, and turning it away
/// spreads them. Listen to this or to the wheel, never to both.
/// </summary>
public sealed class PinchHandler : Component
{
    private const float SPREAD_PER_NOTCH = 1.25f;

    private static readonly Vector2 HALF_SPAN = new(100, 0);

    private readonly Subject<Observable<State>> pinched = new();

    /// <summary>One stream for each gesture, which completes when the gesture ends.</summary>
    public Observable<Observable<State>> PinchedAsObservable() => pinched;

    protected override void OnCreated() =>
        Input.Events.OfType<InputEvent, InputEvent.WheelTurned>().Where(IsFree).Subscribe(Pinch).AddTo(this);

    /// <summary>A list under the pointer has the wheel to itself.</summary>
    private bool IsFree(InputEvent.WheelTurned wheel) =>
        IsRunning && PointerRouter.HandlerOf(PointerRouter.Current.Pick(wheel.Position), PointerAction.Wheel) is null;

    private void Pinch(InputEvent.WheelTurned wheel)
    {
        var (middle, spread) = (wheel.Position, HALF_SPAN * float.Pow(SPREAD_PER_NOTCH, wheel.Amount.Y));
        pinched.OnNext(Observable.Return(new State((middle - HALF_SPAN, middle + HALF_SPAN), (middle - spread, middle + spread))));
    }

    /// <summary>Where two fingers were when a pinch began, and where they are.</summary>
    public readonly record struct State((Vector2, Vector2) started, (Vector2, Vector2) current)
    {
        public float StartedDistance => Vector2.Distance(started.Item1, started.Item2);

        public float CurrentDistance => Vector2.Distance(current.Item1, current.Item2);

        /// <summary>Positive while the fingers close.</summary>
        public float Manupilated => StartedDistance - CurrentDistance;

        public float Normalized => Manupilated / StartedDistance;

        public override string ToString() => $"(started: {started}, current: {current})";
    }
}
