/*
 * Fixes the start and end on the first lap, then writes an eased value between them at each Show.
 */
namespace Tavren.Engine;

/// <summary>Moves one value from what it is when the tween first begins.</summary>
internal sealed class ValueTween<T>(
    EngineObject? target, Func<T> get, Action<T> set, Func<T, T> endFrom, Func<T, T, float, T> lerp, float seconds) : Tween(target)
    where T : struct
{
    /// <summary>
    /// Kept through later laps and Rewind, so that each repeat makes the same change.
    /// </summary>
    private (T Start, T End)? span;

    private protected override double LapDuration => seconds;

    private protected override void BeginLap()
    {
        if (span is null)
        {
            var start = get();
            span = (start, endFrom(start));
        }
    }

    private protected override void Show(double lapTime)
    {
        // BeginLap must have run. A length of zero goes straight to the end, with no division by
        // zero.
        var (start, end) = span!.Value;
        set(lapTime >= seconds ? end : lerp(start, end, Ease.Apply((float)(lapTime / seconds))));
    }
}
