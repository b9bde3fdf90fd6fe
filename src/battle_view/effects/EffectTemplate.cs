using Tavren.Assets;
using Tavren.VisualEffects;

namespace Tavren.Battles;

/// <summary>
/// One thing that an effect list can show: particles, with the sound and the other trimmings that go with them. It is authored on a stage
/// where +x points at the foe and y is up, however its parent is turned.
/// </summary>
[Asset(AssetKinds.EffectTemplate)]
public sealed record EffectTemplate
{
    /// <summary>Far enough towards the camera that no body, and no part of the floor, cuts into a flash.</summary>
    private const float Lift = 14;
    private const float GlowStrength = 0.4f;
    private const int SortingOrder = 10;

    public IReadOnlyList<ParticleEffect.Inclusion> With { get; init; } = [];

    public IReadOnlyList<Emitter> Emitters { get; init; } = [];

    [AssetKey(AssetKinds.Sound)]
    public string? Sound { get; init; }

    /// <summary>Seconds for which the body that it is on glows.</summary>
    public float Glow { get; init; }

    /// <summary>Metres by which it jolts the picture.</summary>
    public float Shake { get; init; }

    /// <summary>Seconds for which the scenery is darkened.</summary>
    public float Dim { get; init; }

    /// <summary>How far, from 0 to 1. Full darkness is kept for the greatest skills.</summary>
    public float Darkness { get; init; } = 1;

    /// <summary>What it launches at each of the definition's projectile targets.</summary>
    public ProjectileGenerator.Settings? Fires { get; init; }

    /// <summary>How it flies when it is launched.</summary>
    public Projectile.Settings? Flight { get; init; }

    /// <summary>How it drifts by itself.</summary>
    public EffectMover.Settings? Move { get; init; }

    public AssetPlace Place { get; init; }

    public static EffectTemplate Load(string key) => Game.Current.Assets.Load<EffectTemplate>(key);

    /// <param name="facing">1 for an effect that points right, -1 for one that points left.</param>
    public SceneObject Instantiate(SceneObject parent, int facing) =>
        new Template(Path.GetFileNameWithoutExtension(Place.File), () => Build(facing, parent.GetInAncestors<StageDirector>()))
            .Instantiate(parent);

    /// <summary>Its particles alone, silent and with nothing else that it does, for a first showing behind the curtain.</summary>
    public SceneObject Particles() =>
        new("Effect", Emission(), new ParticleRenderer { Lift = Lift, SortingOrder = SortingOrder });

    private ParticleSystem Emission() => new(new() { With = With, Emitters = Emitters });

    private SceneObject Build(int facing, StageDirector? stage) => new(
        "Effect",
        new EffectPose(facing),
        Emission(),
        new ParticleRenderer { Lift = Lift, SortingOrder = SortingOrder },
        Sound is null ? null : new SEPlayer(Sound),
        Glow > 0 ? new EmissionEnhancer(seconds => GlowStrength * float.SinPi(float.Min(seconds / Glow, 1))) : null,
        Fires is null ? null : new ProjectileGenerator(Fires),
        Flight is null ? null : new Projectile(Flight),
        Flight is { Touches: true } ? new Collider { Size = new(0.4f) } : null,
        Move is null ? null : new EffectMover(Move),
        new EffectBehaviour(shortestLife: float.Max(Glow, Fires?.StartDelay ?? 0), onShown: () =>
        {
            stage?.Dim(Dim, Darkness);
            if (Shake > 0)
            {
                stage?.Jolt(Shake);
            }
        }));
}
