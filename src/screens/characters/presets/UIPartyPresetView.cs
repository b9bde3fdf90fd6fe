/*
 * Lays out the party preset screen; Build fills the back button and list fields through out
 * arguments.
 */
namespace Tavren.Screens.Characters;

/// <summary>The list of preset slots.</summary>
public sealed class UIPartyPresetView : ScreenFrameView
{
    public Button backButton = null!;
    public RecyclingList scroller = null!;

    [Template("UIBase/UIPartyPreset")]
    public static SceneObject Build()
    {
        var view = new UIPartyPresetView();
        var sky = Kit.Backdrop();
        var screen = Kit.Screen(view, "パーティプリセット", Kit.BackButton(out view.backButton), Kit.List(out view.scroller)).With(sky);
        // First among its siblings, so the backdrop lies behind the screen's content.
        sky.SiblingIndex = 0;
        return screen;
    }
}
