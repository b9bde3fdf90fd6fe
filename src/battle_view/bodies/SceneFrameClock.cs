using Tavren.Math;

namespace Tavren.Battles;

/// <summary>The scene's scaled time for timed movements; its frames stop coming when the mover is destroyed.</summary>
public sealed class SceneFrameClock(CancellationToken cancellation) : IFrameClock
{
    public float Time => (float)Engine.Time.Scaled.Seconds;

    public Task NextFrame() => Wait.NextFrame(cancellation);
}
