namespace Tavren.Battles;

/// <summary>The life of an effect, from its first showing until its last particle has gone.</summary>
public sealed class EffectBehaviour(float shortestLife, Action onShown) : Component
{
    private ParticleSystem particles = null!;
    private float age;

    public bool IsFinished { get; private set; }

    public void OnAnimationFinished()
    {
        IsFinished = true;
        Object.Destroy();
    }

    protected override void OnStarted()
    {
        particles = Object.Require<ParticleSystem>();
        onShown();
    }

    protected override void LateUpdate()
    {
        age += Time.Delta;
        if (age > shortestLife && !particles.IsAlive)
        {
            OnAnimationFinished();
        }
    }
}
