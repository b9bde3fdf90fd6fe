namespace Tavren.Engine;

/// <summary>The steps of a frame, in order. Drawing comes between layout and destruction.</summary>
public enum FramePhase
{
    Input,
    Starts,
    Updates,
    Routines,
    Timers,
    Tweens,
    Animators,
    LateStarts,
    LateUpdates,
    Layout,
    Destruction,
}
