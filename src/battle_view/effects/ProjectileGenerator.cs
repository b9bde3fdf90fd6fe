namespace Tavren.Battles;

/// <summary>Launches a projectile at each target, once its effect shows.</summary>
public sealed class ProjectileGenerator(ProjectileGenerator.Settings settings) : Component
{
    private const float MuzzleDistance = 0.5f;
    private const float UnaimedRange = 6;

    private Transform[]? targets;

    /// <summary>Aims at the middle of each target's collider, or else at the target itself.</summary>
    public void Fire(IEnumerable<Transform> aimedAt)
    {
        targets = [.. aimedAt];
        Generate().Forget();
    }

    /// <summary>Launches one projectile along the direction of the settings.</summary>
    public void Fire() => Generate().Forget();

    private async Task Generate()
    {
        await Wait.Until(() => IsRunning, DestroyToken);
        if (settings.StartDelay > 0)
        {
            await Wait.Seconds(settings.StartDelay, DestroyToken);
        }

        var facing = Object.Require<EffectPose>().Facing;
        var aims = targets?.Where(target => !target.Object.IsDestroyed)
            .Select(target => target.Object.Get<Collider>()?.Bounds.Center ?? target.Position)
            ?? [Transform.Position + Vector3.Transform(new Vector3(facing * UnaimedRange, 0, 0), Rotations.FromEuler(settings.Direction))];
        foreach (var aim in aims)
        {
            var shot = settings.Projectile.Instantiate(Object, facing);
            shot.SetParent(null, keepWorldPlace: true);
            shot.Transform.LookAt(aim);
            shot.Transform.Position += shot.Transform.Forward * MuzzleDistance;
            shot.Get<Projectile>()?.FlyTo(aim);
        }
    }

    public sealed record Settings(EffectTemplate Projectile, float StartDelay = 0, Vector3 Direction = default);
}
