/*
 * Pairs a getter and a setter with a blend function for each value, so that animation code can
 * read, write and interpolate it without knowing the component behind it. The properties are
 * shared and hold no target; the object is passed in at each call. Setting Angle also writes zero
 * to the other two Euler angles.
 */
namespace Tavren.Engine;

/// <summary>The values of a canvas that a <see cref="PropertyClip"/> can key.</summary>
public static class CanvasProperty
{
    /// <summary>
    /// Even reading this adds a FadeGroup where there is none, so the object needs no preparation.
    /// </summary>
    public static AnimatedProperty<float> GroupAlpha { get; } =
        new(target => target.GetOrAdd<FadeGroup>().Alpha, (target, value) => target.GetOrAdd<FadeGroup>().Alpha = value, float.Lerp);

    /// <summary>
    /// Unlike GroupAlpha, this adds no component: the object is expected to have its Graphic
    /// already.
    /// </summary>
    public static AnimatedProperty<float> Alpha { get; } =
        new(target => target.Require<Graphic>().Alpha, (target, value) => target.Require<Graphic>().Alpha = value, float.Lerp);

    /// <summary>
    /// Engine.Color names the type in full because plain Color here would mean this property.
    /// </summary>
    public static AnimatedProperty<Color> Color { get; } =
        new(target => target.Require<Graphic>().Color, (target, value) => target.Require<Graphic>().Color = value, Engine.Color.Lerp);

    public static AnimatedProperty<float> FillAmount { get; } =
        new(target => target.Require<Image>().FillAmount, (target, value) => target.Require<Image>().FillAmount = value, float.Lerp);

    public static AnimatedProperty<Vector2> AnchoredPosition { get; } =
        new(target => target.Rect.AnchoredPosition, (target, value) => target.Rect.AnchoredPosition = value, Vector2.Lerp);

    public static AnimatedProperty<Vector2> SizeDelta { get; } =
        new(target => target.Rect.SizeDelta, (target, value) => target.Rect.SizeDelta = value, Vector2.Lerp);

    /// <summary>Degrees anticlockwise; unlike a rotation, it can key whole turns.</summary>
    public static AnimatedProperty<float> Angle { get; } = new(
        target => target.Transform.LocalEulerAngles.Z, (target, value) => target.Transform.LocalEulerAngles = new(0, 0, value), float.Lerp);
}
