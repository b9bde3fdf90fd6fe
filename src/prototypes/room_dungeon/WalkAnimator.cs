namespace Tavren.Prototypes;

/// <summary>Blends its figure's animator between standing and walking by the animator's "Speed".</summary>
public sealed class WalkAnimator : Component, IMoveAnimatable
{
    public const string Speed = "Speed";

    public Animator animator = null!;

    public static float MoveStateToSpeed(MoveState state) => state switch
    {
        MoveState.Idle => 0,
        MoveState.Walk => 0.5f,
        _ => throw new Exception(),
    };

    public void Play(MoveState state) => animator.SetFloat(Speed, MoveStateToSpeed(state));

    protected override void OnStarted() => animator = Object.GetInDescendants<Animator>() ?? throw new InvalidOperationException("A walker needs an animator.");
}
