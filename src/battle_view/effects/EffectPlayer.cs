using Tavren.Battles;

namespace Tavren;

/// <summary>One of a body's own effects, which answers to a name. Playing it again replaces the last one.</summary>
public sealed class EffectPlayer(string effectName, EffectTemplate effect) : Component
{
    public Transform? target;

    /// <summary>Seconds after which the effect is removed; at 0 it ends by itself.</summary>
    public float duration;

    /// <summary>Whether the effect points behind the body.</summary>
    public bool flipRotation;

    private SceneObject? instance;

    public string EffectName => effectName;

    public void Play()
    {
        instance?.Destroy();
        instance = target is null ? null : effect.Instantiate(target.Object, (Transform.Scale.X < 0) == flipRotation ? 1 : -1);
        if (duration > 0)
        {
            instance?.Destroy(duration);
        }

        instance?.Get<ProjectileGenerator>()?.Fire();
    }
}
