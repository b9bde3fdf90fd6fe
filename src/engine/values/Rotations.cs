namespace Tavren.Engine;

/// <summary>Rotations in the engine's left-handed space. Euler angles are degrees: roll about z, then pitch about x, then yaw about y.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Quaternion FromEuler(float pitch, float yaw, float roll) => FromEuler(new Vector3(pitch, yaw, roll));

    /// <summary>Each angle from 0 up to 360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        var level = float.Hypot(axes.M31, axes.M33);
        var pitch = float.Atan2(-axes.M32, level);

        // Looking straight up or down, yaw and roll are the same turn: it is all given to yaw.
        var (yaw, roll) = level > 1e-4f
            ? (float.Atan2(axes.M31, axes.M33), float.Atan2(axes.M12, axes.M22))
            : (float.Atan2(-axes.M13, axes.M11), 0);
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));
    }

    /// <summary>The upright rotation whose +z points along a direction.</summary>
    public static Quaternion LookingAlong(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(
            float.Atan2(direction.X, direction.Z), float.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), 0);

    /// <summary>The same turn seen through the mirrors that a negative scale makes.</summary>
    public static Quaternion Mirrored(this Quaternion rotation, Vector3 scale)
    {
        var sign = Vector3.CopySign(Vector3.One, scale);
        return new Quaternion(rotation.X * sign.Y * sign.Z, rotation.Y * sign.X * sign.Z, rotation.Z * sign.X * sign.Y, rotation.W);
    }

    // A rounding error just below 0 must read back as 0, not as 360.
    private static float Wrap(float radians) => float.RadiansToDegrees(radians) is var degrees && degrees < -1e-3f
        ? degrees + 360
        : float.Max(degrees, 0);
}
