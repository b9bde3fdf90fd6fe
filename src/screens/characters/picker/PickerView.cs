using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>A slot's picker: the owned belongings beside the one in the slot, the one picked, and the character's totals.</summary>
public abstract class PickerView : ScreenFrameView
{
    public readonly ListTools tools = new();
    public readonly StatColumn totals = new();
    public Button backButton = null!;
    public RecyclingList scroller = null!;
    public TavrenIcon characterIcon = null!;
    public Label characterNameText = null!;
    public Label characterPowerText = null!;
    public Image afterDotImage = null!;
    public Button releaseButton = null!;
    public Button equipButton = null!;

    /// <param name="columns">The two sides of the comparison, given the mark that lies over the picked one's icon.</param>
    /// <param name="powerMark">What follows the power, if anything.</param>
    /// <param name="fillsHeight">Whether the comparison stretches to the height left, which suits short columns.</param>
    protected static SceneObject Layout(
        PickerView view, string title, string emptyText, Func<SceneObject, (SceneObject Before, SceneObject After)> columns,
        SceneObject? powerMark = null, bool fillsHeight = false)
    {
        // The picked one's icon sits right under its caption, so its mark stays inside it.
        var (before, after) = columns(WearerMark.Build(out view.afterDotImage, size: 48, overhang: 0).Named("afterDotImage"));
        var comparison = Kit.Row(before, Kit.Icon(Icons.Next, 56), after).Aligned(Align.Center).Spaced(Theme.Space.Tight);
        return Kit.Screen(view, title,
            Kit.BackButton(out view.backButton),
            Kit.Row(
                Kit.Panel(view.tools.Build(), Kit.List(out view.scroller, emptyText)).Flexible(),
                Kit.Panel(
                    Kit.Row(
                        Kit.ItemIcon(out view.characterIcon, 120),
                        Kit.Text(out view.characterNameText, "", Theme.Text.Title with { Size = 40 }).Flexible(),
                        Kit.Plate(
                            Kit.Text("戦闘力", Theme.Text.Caption),
                            Kit.Text(out view.characterPowerText, "", Theme.Text.Number).Aligned(Align.End).Flexible(),
                            powerMark).Wide(300)).Aligned(Align.Center).Spaced(Theme.Space.Normal),
                    fillsHeight ? comparison.Flexible() : comparison,
                    view.totals.Build(),
                    Kit.ButtonRow(Kit.SecondaryButton("はずす", out view.releaseButton), Kit.PrimaryButton("装備する", out view.equipButton)))
                    .Spaced(Theme.Space.Normal).Wide(1000)).Spaced(Theme.Space.Normal).Flexible(),
            Kit.Gap(Theme.Space.Tight));
    }
}
