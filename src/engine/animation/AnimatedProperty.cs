/*
 * Pairs a getter, a setter and a blend, so that a clip's track can mix keyed values and fade from
 * the object's present one.
 */
namespace Tavren.Engine;

/// <summary>A value of an object that a <see cref="PropertyClip"/> can key.</summary>
public sealed record AnimatedProperty<T>(Func<SceneObject, T> Get, Action<SceneObject, T> Set, Func<T, T, float, T> Lerp);

/// <summary>The keyable values that every object has.</summary>
public static class AnimatedProperty
{
    public static AnimatedProperty<Vector3> LocalPosition { get; } =
        new(target => target.Transform.LocalPosition, (target, value) => target.Transform.LocalPosition = value, Vector3.Lerp);

    public static AnimatedProperty<Vector3> LocalScale { get; } =
        new(target => target.Transform.LocalScale, (target, value) => target.Transform.LocalScale = value, Vector3.Lerp);

    /// <summary>
    /// Slerp takes the shorter arc, so a turn of 270 degrees needs keys in between.
    /// </summary>
    public static AnimatedProperty<Quaternion> LocalRotation { get; } =
        new(target => target.Transform.LocalRotation, (target, value) => target.Transform.LocalRotation = value, Quaternion.Slerp);

    /// <summary>
    /// A flag cannot blend: between keys, or in a fade at weight 0.9, the earlier value holds until
    /// the amount reaches 1.
    /// </summary>
    public static AnimatedProperty<bool> IsActive { get; } =
        new(target => target.IsActive, (target, value) => target.IsActive = value, (from, to, amount) => amount < 1 ? from : to);
}
