/*
 * Builds the tap particle as a template, with a component that, once started, has its object
 * destroyed after LIFE_SECONDS, so whoever instantiates it need not track it.
 */
namespace Tavren.UI;

/// <summary>The sparkle of a press, which removes itself.</summary>
public sealed class TapEffect : Component
{
    public const string TEMPLATE = "UIFragment/TapEffect";

    private const float LIFE_SECONDS = 2;

    [Template(TEMPLATE)]
    internal static SceneObject Build()
    {
        var particle = ParticleSystem.OnCanvas("ui/tap");
        particle.UsesRealTime = true;
        return particle.Object.With(new TapEffect());
    }

    protected override void OnStarted() => Object.Destroy(LIFE_SECONDS);
}
