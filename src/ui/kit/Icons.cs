/*
 * Names the sprites that the kit's buttons and the screens ask for by key, so that a picture can
 * be changed in one place.
 */
namespace Tavren.UI;

/// <summary>The sprite keys of the kit's own gold icons.</summary>
public static class Icons
{
    public const string Back = "kit/icon_back";
    public const string Close = "kit/icon_close";
    /// <summary>
    /// UISpriteUtil reuses this and Up as its sort order arrows, ORDER_DESC and ORDER_ASC, so a new
    /// key changes those as well.
    /// </summary>
    public const string Down = "UISprite/ico_triangle_down";
    public const string Filter = "kit/icon_filter";
    public const string Help = "kit/icon_help";
    public const string Lock = "kit/icon_lock";
    public const string Minus = "kit/icon_minus";
    public const string Next = "kit/icon_next";
    public const string Plus = "kit/icon_plus";
    public const string Pointer = "kit/pointer";
    public const string Previous = "kit/icon_previous";
    public const string Settings = "kit/icon_settings";
    public const string Sort = "kit/icon_sort";
    public const string Switch = "kit/icon_switch";
    public const string Up = "UISprite/ico_triangle_up";
}
