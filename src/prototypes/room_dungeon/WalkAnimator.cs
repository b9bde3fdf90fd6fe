namespace Tavren.Dungeons;

/// <summary>
/// Blends its figure's animator between standing and walking by the animator's "Speed". At rest the figure may turn to a
/// yaw of the world, so that the look-down camera sees its face and not its back.
/// </summary>
public sealed class WalkAnimator : Component, IMoveAnimatable
{
    public const string Speed = "Speed";
    private const float TurnSeconds = 0.2f;

    public Animator animator = null!;

    /// <summary>The world yaw that the figure turns to at rest, or null to keep facing the way it walked.</summary>
    public float? restingYaw;

    private MoveState? shown;

    public static float MoveStateToSpeed(MoveState state) => state switch
    {
        MoveState.Idle => 0,
        MoveState.Walk => 0.5f,
        _ => throw new Exception(),
    };

    public void Play(MoveState state)
    {
        animator.SetFloat(Speed, MoveStateToSpeed(state));
        if (restingYaw is { } yaw && shown != state)
        {
            var turn = state == MoveState.Idle ? yaw - Transform.EulerAngles.Y : 0;
            animator.Transform.TweenLocalRotation(new(0, turn, 0), TurnSeconds);
        }

        shown = state;
    }

    protected override void OnStarted() => animator = Object.GetInDescendants<Animator>() ?? throw new InvalidOperationException("A walker needs an animator.");
}
