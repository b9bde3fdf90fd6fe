/*
 * Lays out the unlock dialog: a portrait beside the headline and a well with the piece's icon,
 * name, counts and gauge, and the unlock button below. Build fills the public fields through out
 * arguments and leaves the changing texts empty. The presenter writes the values and subscribes to
 * the buttons, so the view decides nothing itself.
 */
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>A character still to be unlocked, and the pieces that it takes.</summary>
public sealed class UICharacterReleaseView : DialogFrameView
{
    public Button closeButton = null!;
    public Image portraitImage = null!;
    public TavrenIcon iconImage = null!;
    /// <summary>
    /// Receives the character's name from the presenter, as the headline; the piece's name goes to
    /// nameText.
    /// </summary>
    public Label rarityText = null!;
    public Label nameText = null!;
    public Label requireQuantityText = null!;
    public Label quantityText = null!;
    /// <summary>
    /// Expects a share from 0 to 1, not a count: half the needed pieces is 0.5.
    /// </summary>
    public Slider pieceGauge = null!;
    public Button releaseButton = null!;

    [Template("UIBase/UICharacterRelease")]
    public static SceneObject Build()
    {
        var view = new UICharacterReleaseView();
        return Kit.Dialog(view, width: 1200,
            Kit.Title("キャラクター解放"),
            Kit.CloseButton(out view.closeButton),
            Kit.Row(
                Kit.Showcase(out view.portraitImage, 400),
                Kit.Column(
                    Kit.Text(out view.rarityText, "", Theme.Text.Title),
                    Kit.Text("破片を集めると、仲間に迎えられます。", Theme.Text.Note),
                    Kit.Well(
                        Kit.Row(
                            Kit.ItemIcon(out view.iconImage),
                            Kit.Column(
                                Kit.Text(out view.nameText, "", Theme.Text.Heading),
                                Kit.Stat("必要数", out view.requireQuantityText),
                                Kit.Stat("所持数", out view.quantityText)).Spaced(Theme.Space.Tight).Flexible()).Spaced(Theme.Space.Wide),
                        Kit.Gauge(out view.pieceGauge, GaugeKind.Experience)).Padded(Theme.Space.Wide).Spaced(Theme.Space.Normal))
                    .Aligned(Align.Center).Flexible()).Spaced(Theme.Space.Margin),
            Kit.ButtonRow(Kit.PrimaryButton("解放する", out view.releaseButton)));
    }
}
