/*
 * Counts frames and, once at least the interval has passed, publishes their average rate and
 * starts a new count.
 */
using R3;

namespace Tavren.UI;

/// <summary>Measures the frame rate, in real time.</summary>
public sealed class FpsMeter(float interval = 0.5f) : Component
{
    private readonly Subject<float> measured = new();
    private int frames;
    private double prevTime;

    public float Fps { get; private set; }

    public Observable<float> MeasuredAsObservable() => measured;

    protected override void OnStarted() => prevTime = Time.Real.Seconds;

    protected override void Update()
    {
        frames++;
        var elapsed = Time.Real.Seconds - prevTime;
        // The real elapsed time is the divisor, not the interval: 30 frames in 0.6 seconds give
        // 50.
        if (elapsed >= interval)
        {
            measured.OnNext(Fps = (float)(frames / elapsed));
            (frames, prevTime) = (0, Time.Real.Seconds);
        }
    }

    protected override void OnDestroyed() => measured.OnCompleted();
}
