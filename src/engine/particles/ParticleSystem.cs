using R3;

namespace Tavren.Engine;

/// <summary>
/// Runs a <see cref="ParticleEffect"/> in its object's space, so that it turns, scales and mirrors with it. It draws nothing itself:
/// <see cref="InWorld"/> and <see cref="OnCanvas"/> make an object that does.
/// </summary>
public sealed class ParticleSystem(ParticleEffect effect) : Component
{
    private Subject<Collider>? hits;
    private Vector3 lastPosition;

    /// <summary>Whether it starts afresh on every activation.</summary>
    public bool PlaysWhenEnabled { get; set; } = true;

    public float SimulationSpeed { get; set; } = 1;

    public bool UsesRealTime { get; set; }

    /// <summary>Multiplies every particle's colour.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Whether more particles are yet to appear.</summary>
    public bool IsEmitting => Array.Exists(Runs, static run => run.IsEmitting);

    public int Count => Runs.Sum(static run => run.Particles.Length);

    public bool IsAlive => IsEmitting || Count > 0;

    /// <summary>The collider that a colliding particle has met.</summary>
    public Observable<Collider> Hits => hits ??= new();

    internal EmitterRun[] Runs { get; private set; } = [];

    /// <summary>A new object that shows an effect to cameras.</summary>
    public static ParticleSystem InWorld(string key) => Place(key, new ParticleRenderer());

    /// <summary>A new object that shows an effect on a canvas, where one unit of the effect is 100 of the canvas.</summary>
    public static ParticleSystem OnCanvas(string key) => Place(key, new ParticleGraphic { TakesPointer = false });

    /// <summary>Starts from the beginning.</summary>
    public void Play()
    {
        var random = Game.Current.Service<Dice>().Random;
        Runs = [.. effect.AllEmitters().Select(emitter => new EmitterRun(emitter, random))];
        lastPosition = Transform.Position;
    }

    /// <summary>Emits no more; those that are alive run their course.</summary>
    public void Stop() => Array.ForEach(Runs, run => run.IsStopped = true);

    public void Clear() => Runs = [];

    protected internal override void LateUpdate()
    {
        var seconds = (UsesRealTime ? Time.Real.Delta : Time.Delta) * SimulationSpeed;
        foreach (var run in Runs)
        {
            run.Advance(seconds, lastPosition, Transform.Position);
            if (run.Emitter.Collides)
            {
                Collide(run, seconds);
            }
        }

        lastPosition = Transform.Position;
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    // Its creator has had time to put it in place by now.
    protected override void OnStarted() => lastPosition = Transform.Position;

    private static ParticleSystem Place(string key, Component view)
    {
        var system = new ParticleSystem(ParticleEffect.Load(key));
        _ = new SceneObject(key[(key.LastIndexOf('/') + 1)..], system, view);
        return system;
    }

    private void Collide(EmitterRun run, float seconds)
    {
        var toWorld = run.Placement * Transform.LocalToWorld;
        foreach (ref var particle in run.Particles)
        {
            var step = Vector3.TransformNormal(particle.Velocity * float.Min(seconds, particle.Age), toWorld);
            var start = Vector3.Transform(particle.Position, toWorld) - step;
            if (step != Vector3.Zero
                && Colliders.Current.Cast(new Ray(start, Vector3.Normalize(step)), Object.Scene, step.Length()) is { Collider.IsTrigger: false } hit)
            {
                particle.Age = particle.Life;
                hits?.OnNext(hit.Collider);
                hit.Collider.ReportHit(this);
            }
        }
    }

    /// <summary>Seeded, so that a stepped game draws the same picture every time.</summary>
    private sealed class Dice
    {
        public Random Random { get; } = new(1);
    }
}
