namespace Tavren.Battles;

/// <summary>Carries an effect to its aim in a set time, however far that is, so that it lands with the blow.</summary>
public sealed class Projectile(Projectile.Settings settings) : Component
{
    /// <summary>How far a metre of depth rises in the battle's picture.</summary>
    private const float Foreshortening = 0.17f;

    public void FlyTo(Vector3 aim)
    {
        var (origin, pose) = (Transform.Position, Object.Require<EffectPose>());
        var way = aim - origin;
        pose.Tilt = float.RadiansToDegrees(float.Atan2(way.Y + way.Z * Foreshortening, way.X * pose.Facing));
        Tween.Progress(
            this, share => Transform.Position = origin + way * share + Vector3.UnitY * settings.Arc * float.SinPi(share), settings.Seconds)
            .Eased(Ease.Linear)
            .OnComplete(Object.Require<ParticleSystem>().Stop);
    }

    /// <param name="Arc">Metres by which it rises on the way.</param>
    /// <param name="Touches">Whether it sets off the hit timings of the bodies that it passes.</param>
    public sealed record Settings(float Seconds, float Arc = 0, bool Touches = false);
}
