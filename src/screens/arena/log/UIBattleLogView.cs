/*
 * Builds the log screen's object tree and hands the back button and the log list to the presenter
 * through public fields.
 */
namespace Tavren.Screens.Arena;

/// <summary>The battle log screen: one panel with the list of turns.</summary>
public sealed class UIBattleLogView : ScreenFrameView
{
    public const string Key = "UIBase/UIBattleLog";

    public Button backButton = null!;
    public BattleLogs logs = null!;

    [Template(Key)]
    public static SceneObject Build()
    {
        var view = new UIBattleLogView();
        var screen = Kit.Screen(
            view, "バトルログ", Kit.BackButton(out view.backButton), Kit.Panel(BattleLogs.Scrolling(out view.logs)).Wide(1280).Flexible());
        screen.With(Kit.Backdrop().As(out SceneObject backdrop));
        // The backdrop is added after the panel, so it moves to the start of the child order to
        // lie behind it.
        backdrop.SiblingIndex = 0;
        return screen;
    }
}
