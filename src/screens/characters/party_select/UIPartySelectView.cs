/*
 * Builds the picker's screen and hands its back button and list to the view's fields through out
 * arguments.
 */
namespace Tavren.Screens.Characters;

/// <summary>The picker's grid of characters.</summary>
public sealed class UIPartySelectView : ScreenFrameView
{
    public Button backButton = null!;
    public RecyclingList scroller = null!;

    [Template("UIBase/UIPartySelect")]
    public static SceneObject Build()
    {
        var view = new UIPartySelectView();
        var sky = Kit.Backdrop();
        var screen = Kit.Screen(view, "メンバー選択", Kit.BackButton(out view.backButton), Kit.List(out view.scroller, "仲間がまだいません。")).With(sky);
        // Attached after the frame's content, the backdrop must move first to lie behind it.
        sky.SiblingIndex = 0;
        return screen;
    }
}
