/*
 * Turns a stat's value into signed text, and a change between two values into an arrow sprite and
 * a matching colour.
 */
namespace Tavren.UI;

/// <summary>Shows how a stat changes.</summary>
public static class ParamaterUtil
{
    public static string FormatValue(int value) => $"{value:+0;-0;0}";

    /// <summary>
    /// Two zeros are tested first, or they would count as unchanged: 0 to 0 shows nothing, 5 to 5
    /// the unchanged mark.
    /// </summary>
    public static Sprite GetSprite(int before, int after) => UISpriteUtil.Load(
        before == 0 && after == 0 ? UISpriteUtil.TRANSPARENT
        : after < before ? "UISprite/ui_ico_status_down"
        : after > before ? "UISprite/ui_ico_status_up"
        : "UISprite/ui_ico_status_unchanged");

    public static Color GetColor(int before, int after) =>
        before == 0 && after == 0 ? Color.FromBytes(230, 227, 219)
        : after < before ? Color.FromBytes(0, 196, 255)
        : after > before ? Color.FromBytes(255, 157, 0)
        : Color.FromBytes(80, 232, 12);
}
