/*
 * Lays out the level-up dialog and holds no behaviour of its own. Its presenter gives the scroller
 * a source, redraws the labels and gauge for each character value published, and saves when the
 * dialog is closed.
 */
namespace Tavren.Screens.Characters;

/// <summary>The character's level and experience over the experience items that the player can feed it.</summary>
public sealed class UICharacterDetailLevelView : DialogFrameView
{
    /// <summary>
    /// Set by the out arguments in Build, so they are null before it runs.
    /// </summary>
    public Button closeButton = null!;
    public RecyclingList scroller = null!;
    public Label levelText = null!;
    public Label maxLevelText = null!;
    public Label expText = null!;
    public Slider expSlider = null!;

    [Template("UIBase/UICharacterDetail_Level")]
    public static SceneObject Build()
    {
        // The texts start empty and the list has no rows yet; the presenter's Bind supplies both
        // through this instance.
        var view = new UICharacterDetailLevelView();
        return Kit.Dialog(view, width: 1200, height: 960,
            Kit.Title("レベルアップ"),
            Kit.CloseButton(out view.closeButton),
            Kit.Well(
                Kit.Row(
                    Kit.Text(out view.levelText, "", Theme.Text.Number with { Size = 48 }),
                    Kit.Text("/", Theme.Text.Caption),
                    Kit.Text(out view.maxLevelText, "", Theme.Text.Number),
                    Kit.Spacer(),
                    Kit.Text("EXP", Theme.Text.Caption),
                    Kit.Text(out view.expText, "", Theme.Text.Number)).Aligned(Align.Center).Spaced(Theme.Space.Tight),
                Kit.Gauge(out view.expSlider, GaugeKind.Experience)).Padded(Theme.Space.Wide).Spaced(Theme.Space.Normal),
            Kit.List(out view.scroller, "経験値アイテムを持っていません。"));
    }
}
