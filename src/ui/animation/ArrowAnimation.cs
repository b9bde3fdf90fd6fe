namespace Tavren.UI;

/// <summary>Bobs its object up from local height 0 and back, for as long as it is enabled.</summary>
public sealed class ArrowAnimation(float moveValue = 20, float duration = 0.6f) : Component
{
    private Sequence? sequence;

    protected override void OnEnabled()
    {
        Transform.SetLocalY(0);
        sequence = Tween.Sequence(this)
            .Append(Transform.TweenLocalY(moveValue, duration).Eased(Ease.OutSine))
            .Append(Transform.TweenLocalY(0, duration).Eased(Ease.InSine))
            .Looped();
    }

    protected override void OnDisabled() => sequence?.Kill();
}
