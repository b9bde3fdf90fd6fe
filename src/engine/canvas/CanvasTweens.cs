/*
 * Each method but the last hands Tween.To its target, a getter and a setter of one property, the
 * end value and the seconds. TweenText uses Tween.Progress instead, since it has to work out each
 * stage of the text itself.
 */
using System.Globalization;

namespace Tavren.Engine;

/// <summary>Tweens of what is on a canvas.</summary>
public static class CanvasTweens
{
    public static Tween TweenAlpha(this FadeGroup group, float end, float seconds) =>
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, end, seconds);

    public static Tween TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tween.To(graphic, () => graphic.Alpha, value => graphic.Alpha = value, end, seconds);

    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tween.To(graphic, () => graphic.Color, value => graphic.Color = value, end, seconds);

    public static Tween TweenFillAmount(this Image image, float end, float seconds) =>
        Tween.To(image, () => image.FillAmount, value => image.FillAmount = value, end, seconds);

    public static Tween TweenAnchoredPosition(this RectLayout rect, Vector2 end, float seconds) =>
        Tween.To(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, seconds);

    public static Tween TweenSizeDelta(this RectLayout rect, Vector2 end, float seconds) =>
        Tween.To(rect, () => rect.SizeDelta, value => rect.SizeDelta = value, end, seconds);

    public static Tween TweenValue(this Slider slider, float end, float seconds) =>
        Tween.To(slider, () => slider.Value, value => slider.Value = value, end, seconds);

    /// <summary>Types the text out, one character after another.</summary>
    public static Tween TweenText(this Label label, string text, float seconds)
    {
        // Holds the index where each text element starts, then the full length, so that no cut
        // parts a character from its combining marks. For "abc" it is 0, 1, 2, 3, and progress 0.5
        // gives 1.5, cut to 1, which shows "a". Empty text gives only 0.
        int[] ends = [.. StringInfo.ParseCombiningCharacters(text), text.Length];
        return Tween.Progress(
            label, progress => label.Text = text[..ends[(int)(float.Clamp(progress, 0, 1) * (ends.Length - 1))]], seconds);
    }
}
