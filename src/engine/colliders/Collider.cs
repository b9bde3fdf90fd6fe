using R3;

namespace Tavren.Engine;

/// <summary>The start or end of an overlap. It is a trigger's when either collider is a trigger, and otherwise a collision.</summary>
public readonly record struct Overlap(Collider Other, bool IsEntering, bool IsTrigger);

/// <summary>A box around its object that rays hit and that other colliders of its scene can overlap. Nothing is pushed by it.</summary>
public sealed class Collider : Component
{
    private Subject<Overlap>? overlaps;
    private Subject<ParticleSystem>? particleHits;

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsTrigger { get; set; }

    /// <summary>In the world.</summary>
    public Bounds Bounds => new Bounds(Center, Size).Transformed(Transform.LocalToWorld);

    /// <summary>Found by comparing bounds once a frame, after the late updates.</summary>
    public Observable<Overlap> Overlaps => overlaps ??= new();

    /// <summary>The system of each colliding particle that ends on it.</summary>
    public Observable<ParticleSystem> ParticleHits => particleHits ??= new();

    internal bool IsWatched => overlaps is not null;

    internal List<Collider> Touching { get; } = [];

    /// <summary>The distance along a ray to the box as it is turned and scaled, or null for a miss.</summary>
    public float? Cast(Ray ray) => Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal)
        ? new Bounds(Center, Size).Entry(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal))
        : null;

    internal void Report(Collider other, bool isEntering) => overlaps!.OnNext(new Overlap(other, isEntering, IsTrigger || other.IsTrigger));

    internal void ReportHit(ParticleSystem system) => particleHits?.OnNext(system);

    protected override void OnEnabled() => Colliders.Current.Running.Add(this);

    protected override void OnDisabled()
    {
        Colliders.Current.Running.Remove(this);
        Touching.Clear();
    }

    protected override void OnDestroyed() => overlaps?.OnCompleted();
}
