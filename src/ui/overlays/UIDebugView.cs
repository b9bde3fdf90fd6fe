/*
 * Builds the debug overlay's object tree and, while doing so, fills the fields through which
 * UIDebugPresenter reaches the controls.
 */
namespace Tavren.UI.View;

/// <summary>The debug overlay's button, tucked into the screen's lower left corner, and its panel.</summary>
public sealed class UIDebugView : Component
{
    public Button debugButton = null!;
    public SceneObject infoPanel = null!;
    public Label dungeonCountText = null!;
    public Label dungeonBattleCountText = null!;

    [Template("UIBase/UIDebug")]
    public static SceneObject Build()
    {
        var view = new UIDebugView();
        // The view goes in as the first argument, and the later ones fill its fields through out
        // parameters. The play time label stays a local, since it is handed to its own
        // PlayTimeText component.
        return Kit.Stack(
            view,
            Kit.IconButton(Icons.Help, out view.debugButton, size: 36).Anchored(Anchor.BottomLeft).Named("DebugButton")
                .With(new DevelopmentComponent()),
            Kit.Panel(
                Kit.Text(out var playTimeText).With(new PlayTimeText(playTimeText)),
                Kit.Text(out view.dungeonCountText),
                Kit.Text(out view.dungeonBattleCountText)).Padded(Theme.Space.Margin)
                .Anchored(Anchor.Left, Theme.Space.Margin).Named("InfoPanel").As(out view.infoPanel)).Stretched();
    }
}
