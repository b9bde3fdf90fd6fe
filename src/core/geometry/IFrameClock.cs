namespace Tavren.Math;

/// <summary>The frame loop as a timed movement sees it.</summary>
public interface IFrameClock
{
    /// <summary>Scaled seconds since some fixed moment.</summary>
    float Time { get; }

    Task NextFrame();
}
