namespace Tavren.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>The game's running colliders: casts rays at them, and reports their overlaps.</summary>
public sealed class Colliders
{
    private readonly List<Collider> snapshot = [];

    public Colliders() => Game.Current.Every(FramePhase.LateUpdates, ReportOverlaps);

    public static Colliders Current => Game.Current.Service<Colliders>();

    internal List<Collider> Running { get; } = [];

    /// <summary>The nearest collider of a scene along a ray; triggers may be seen through.</summary>
    public RayHit? Cast(Ray ray, Scene scene, float maxDistance = float.PositiveInfinity, bool hitsTriggers = true)
    {
        RayHit? nearest = null;
        foreach (var collider in Running)
        {
            if (collider.Object.Scene == scene && (hitsTriggers || !collider.IsTrigger) && collider.Cast(ray) is { } distance && distance < (nearest?.Distance ?? maxDistance))
            {
                nearest = new RayHit(collider, ray.At(distance), distance);
            }
        }

        return nearest;
    }

    private void ReportOverlaps()
    {
        // A handler may switch colliders on and off.
        snapshot.AddRange(Running);
        foreach (var collider in snapshot)
        {
            if (collider.IsWatched)
            {
                ReportOverlaps(collider);
            }
        }

        snapshot.Clear();
    }

    private void ReportOverlaps(Collider watched)
    {
        // One that was switched off or destroyed goes without an exit.
        watched.Touching.RemoveAll(static other => !other.IsRunning);
        foreach (var other in snapshot)
        {
            if (other != watched && watched.IsRunning && other.IsRunning && other.Object.Scene == watched.Object.Scene)
            {
                if (!watched.Bounds.Overlaps(other.Bounds))
                {
                    if (watched.Touching.Remove(other))
                    {
                        watched.Report(other, isEntering: false);
                    }
                }
                else if (!watched.Touching.Contains(other))
                {
                    watched.Touching.Add(other);
                    watched.Report(other, isEntering: true);
                }
            }
        }
    }
}
