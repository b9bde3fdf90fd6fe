namespace Tavren.Math;

/// <summary>Component-wise operations on <see cref="Vec3"/>, and timed movements between two points.</summary>
public static class Vector3Helper
{
    public static Vec3 Move(this Vec3 vector3, Func<float, float>? x = null, Func<float, float>? y = null, Func<float, float>? z = null) =>
        new(x?.Invoke(vector3.x) ?? vector3.x, y?.Invoke(vector3.y) ?? vector3.y, z?.Invoke(vector3.z) ?? vector3.z);

    public static Vec3 Apply(this Vec3 vector3, Vec3 other, Func<float, float, float> transform) =>
        new(transform(vector3.x, other.x), transform(vector3.y, other.y), transform(vector3.z, other.z));

    public static Vec2 Reduction(this Vec3 vector3, Func<Vec3, float>? xSelector = null, Func<Vec3, float>? ySelector = null) =>
        new(xSelector?.Invoke(vector3) ?? vector3.x, ySelector?.Invoke(vector3) ?? vector3.y);

    /// <summary>Reports a position at once and then every frame; the last one is exactly <paramref name="dest"/>.</summary>
    public static Task LinearMoving(this IFrameClock clock, Vec3 origin, Vec3 dest, float duration, Action<Vec3> updating) =>
        clock.Moving(origin, dest, duration, progress => progress, updating);

    /// <summary>As <see cref="LinearMoving"/>, with <paramref name="curve"/> turning the share of time into the share of the way.</summary>
    public static async Task Moving(
        this IFrameClock clock, Vec3 origin, Vec3 dest, float duration, Func<float, float> curve, Action<Vec3> updating)
    {
        var start = clock.Time;
        while (clock.Time <= start + duration)
        {
            if (duration > 0)
            {
                updating(origin + (dest - origin) * float.Clamp(curve((clock.Time - start) / duration), 0, 1));
            }

            await clock.NextFrame();
        }

        updating(dest);
    }
}
