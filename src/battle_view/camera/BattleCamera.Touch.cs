/*
 * Turns drags, pinches and the wheel into a pan and a zoom of the battle camera. ConfigCamera
 * subscribes to the input streams for as long as the component lives, and gesture lets a drag or a
 * pinch begin only while neither is under way. Pan gathers its movement in shift, which ResetView
 * clears together with the position and size.
 */
namespace Tavren.Battles;

// Panning and zooming by hand, for the manual battle viewer.
public sealed partial class BattleCamera
{
    private const float PanPerPixel = 0.0008f;
    private const float LongestPan = 2;
    private const float ZoomPerPinch = 0.1f;
    private const float SmallestSize = 1;
    private const float LargestSize = 5;

    private Operation gesture;
    private Vector2 shift;

    public enum Operation
    {
        None,
        Drag,
        Pinch,
    }

    /// <summary>Each drag and pinch is a stream that completes with the gesture; the wheel gives changes of size.</summary>
    public void ConfigCamera(
        Observable<Observable<PointerEvent>> dragging,
        Observable<float> mouseWheel,
        Observable<Observable<PinchHandler.State>> pinch,
        Observable<Unit> cameraResetClick)
    {
        // The state is checked as a drag begins, so one already under way keeps panning when a
        // focus starts. Zooming is checked at each change instead.
        Exclusively(Operation.Drag, dragging.Where(_ => Current != State.FocusOn)).Subscribe(Pan).AddTo(this);
        Exclusively(Operation.Pinch, pinch)
            .Select(state => state.Normalized * ZoomPerPinch)
            .Merge(mouseWheel)
            .Where(_ => Current != State.FocusOn)
            .Subscribe(delta => MainCamera.OrthographicSize = float.Clamp(MainCamera.OrthographicSize + delta, SmallestSize, LargestSize))
            .AddTo(this);
        cameraResetClick.Subscribe(_ => ResetView()).AddTo(this);
    }

    /// <summary>
    /// A gesture that begins during another is dropped whole, not queued. Completion is what frees
    /// the camera for the next one, so each inner stream has to complete.
    /// </summary>
    private Observable<T> Exclusively<T>(Operation kind, Observable<Observable<T>> gestures) =>
        gestures.Where(_ => gesture == Operation.None).SelectMany(moves =>
        {
            gesture = kind;
            return moves.Do(onCompleted: _ => gesture = Operation.None);
        });

    private void Pan(PointerEvent pointer)
    {
        shift += (pointer.PressPosition - pointer.Position) * PanPerPixel;
        // Caps the length but keeps the direction: (3, 0) is scaled by 2/3 to (2, 0), while (1, 0)
        // is scaled by 1.
        shift *= LongestPan / float.Max(shift.Length(), LongestPan);
        Transform.LocalPosition = BasePosition + new Vector3(shift, 0);
    }
}
