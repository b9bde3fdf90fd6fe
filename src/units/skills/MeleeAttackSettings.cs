using Tavren.Assets;

namespace Tavren.Characters;

/// <summary>
/// How a melee default attack closes in: the distance is what it keeps from its target. The frames at 30 to the second record the
/// timing of its steps there and back; the unit's own step settings time them when shown, and nothing reads these.
/// </summary>
public sealed record MeleeAttackSettings(
    float DistanceToTarget = 1.5f,
    int ApproachDelayFrames = 0,
    int ApproachDurationFrames = 0,
    int LeaveDelayFrames = 0,
    int LeaveDurationFrames = 0) : ISelfChecking
{
    public IEnumerable<string> Problems() =>
        new[] { ApproachDelayFrames, ApproachDurationFrames, LeaveDelayFrames, LeaveDurationFrames }.Any(frames => frames < 0)
            ? ["a step cannot take fewer than 0 frames"]
            : [];
}
