namespace Tavren.Engine;

/// <summary>Holds a frame rate by sleeping once a frame. Oversleeping is made up for in the next frame; a slow frame is not.</summary>
internal sealed class FrameLimiter(TimeProvider clock, Action<TimeSpan> sleep)
{
    private readonly long origin = clock.GetTimestamp();
    private TimeSpan deadline;

    public void EndFrame(int? framesPerSecond)
    {
        var now = clock.GetElapsedTime(origin);
        deadline += framesPerSecond is { } rate ? TimeSpan.FromSeconds(1.0 / rate) : TimeSpan.Zero;
        if (deadline > now)
        {
            sleep(deadline - now);
        }
        else
        {
            deadline = now;
        }
    }
}
