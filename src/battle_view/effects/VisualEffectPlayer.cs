/*
 * Instantiates a definition's effect on a parent, then applies its placement, delay, lifetime and
 * speed, and last fires its projectile generator if it has one.
 */
using Tavren.Battles;
using Tavren.Characters.VisualEffects;

namespace Tavren.VisualEffects;

/// <summary>Shows the definitions of effect lists for its body, pointing the way that the body faces.</summary>
public sealed class VisualEffectPlayer : Component
{
    public void Play(BattleVFX.VFXDef definition, Transform? parent, IEnumerable<Transform>? targets)
    {
        if (parent is null or { Object.IsDestroyed: true })
        {
            return;
        }

        var instance = EffectTemplate.Load(definition.EffectObject).Instantiate(parent.Object, Transform.Scale.X < 0 ? -1 : 1);
        if (definition.IsWorld)
        {
            // It is made on the parent first, to take its place before it is let go.
            instance.SetParent(null, keepWorldPlace: true);
        }

        if (definition.Delay > 0)
        {
            instance.IsActive = false;
            Observable.Timer(TimeSpan.FromSeconds(definition.Delay)).Subscribe(_ => instance.IsActive = true).AddTo(instance);
        }

        if (definition.Duration > 0)
        {
            // The lifetime counts from the end of the delay: 0.5 and 2 seconds destroy it at 2.5.
            instance.Destroy(definition.Delay + definition.Duration);
        }

        instance.Require<ParticleSystem>().SimulationSpeed = definition.SimulationSpeed(Time.Scale);
        // A delayed generator waits until it runs. Null targets become an empty list, which
        // launches nothing.
        instance.Get<ProjectileGenerator>()?.Fire(targets ?? []);
    }
}
