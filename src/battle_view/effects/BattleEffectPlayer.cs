namespace Tavren.Battles;

/// <summary>The particles that a scene shows for a stock effect.</summary>
public sealed record EffectParticlePair(Effects Effect, string Particle);

/// <summary>Plays a scene's own particles in place of the stock effects.</summary>
public sealed class BattleEffectPlayer(IReadOnlyList<EffectParticlePair> effects) : Component
{
    /// <summary>Completes when the last particle has gone, or at once for an effect that has none.</summary>
    public async Task Play(Effects effect, Transform transform)
    {
        if (effects.SingleOrDefault(pair => pair.Effect == effect) is { } found)
        {
            var particles = ParticleSystem.InWorld(found.Particle);
            transform.Object.With(particles);
            await Wait.Until(() => !particles.IsAlive, particles.DestroyToken);
            particles.Object.Destroy();
        }
    }
}
