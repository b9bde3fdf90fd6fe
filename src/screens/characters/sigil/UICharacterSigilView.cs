using Tavren.Sigils;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>The owned sigils beside the sigil in the slot and the sigil picked. Sigils change no stat, so the totals stand.</summary>
public sealed class UICharacterSigilView : ScreenFrameView
{
    public readonly ListTools tools = new();
    public readonly SigilColumn before = new();
    public readonly SigilColumn after = new();
    public readonly StatColumn totals = new();
    public Button backButton = null!;
    public RecyclingList scroller = null!;
    public TavrenIcon characterIcon = null!;
    public Label characterNameText = null!;
    public Label characterPowerText = null!;
    public Image afterDotImage = null!;
    public Button releaseButton = null!;
    public Button equipButton = null!;

    [Template("UIBase/UICharacterSigil")]
    public static SceneObject Build()
    {
        var view = new UICharacterSigilView();
        return Kit.Screen(view, "シジル変更",
            Kit.BackButton(out view.backButton),
            Kit.Row(
                Kit.Panel(view.tools.Build(), Kit.List(out view.scroller, "シジルを持っていません。")).Flexible(),
                Kit.Panel(
                    Kit.Row(
                        Kit.ItemIcon(out view.characterIcon, 120),
                        Kit.Text(out view.characterNameText, "", Theme.Text.Title with { Size = 40 }).Flexible(),
                        Kit.Plate(
                            Kit.Text("戦闘力", Theme.Text.Caption),
                            Kit.Text(out view.characterPowerText, "", Theme.Text.Number).Aligned(Align.End).Flexible()).Wide(300))
                        .Aligned(Align.Center).Spaced(Theme.Space.Normal),
                    Kit.Row(
                        view.before.Build("装備中", "before"),
                        Kit.Icon(Icons.Next, 56),
                        view.after.Build("変更後", "after", WearerMark.Build(out view.afterDotImage).Named("afterDotImage")))
                        .Aligned(Align.Center).Spaced(Theme.Space.Tight).Flexible(),
                    view.totals.Build(),
                    Kit.ButtonRow(Kit.SecondaryButton("はずす", out view.releaseButton), Kit.PrimaryButton("装備する", out view.equipButton)))
                    .Spaced(Theme.Space.Normal).Wide(1000)).Spaced(Theme.Space.Normal).Flexible(),
            Kit.Gap(Theme.Space.Tight));
    }
}

/// <summary>One side of the comparison: a sigil's condition, target and action, or a dash for an empty slot.</summary>
public sealed class SigilColumn
{
    public TavrenIcon icon = null!;
    public Label nameText = null!;
    public Label conditionText = null!;
    public Label targetText = null!;
    public Label actionText = null!;

    /// <param name="mark">What lies over the icon.</param>
    public SceneObject Build(string caption, string side, SceneObject? mark = null) => Kit.Well(
            Kit.Text(caption, Theme.Text.Caption),
            Kit.Row(
                Kit.ItemIcon(out icon, 112, $"{side}Icon").With(mark),
                Kit.Text(out nameText, PieceColumn.NOTHING, Theme.Text.Strong, $"{side}NameText").Flexible()).Spaced(Theme.Space.Tight),
            Kit.Stat("条件", out conditionText, $"{side}ConditionText"),
            Kit.Stat("対象", out targetText, $"{side}TargetText"),
            Kit.Stat("行動", out actionText, $"{side}ActionText"))
        .Padded(Theme.Space.Normal).Spaced(Theme.Space.Tight).Flexible();

    public void Show(SigilData? sigil)
    {
        icon.SetData(sigil);
        nameText.Text = sigil?.SigilName ?? PieceColumn.NOTHING;
        (conditionText.Text, targetText.Text, actionText.Text) =
            (sigil?.ConditionMaster.Description ?? "", sigil?.TargetMaster.Description ?? "", sigil?.ActionMaster.Description ?? "");
    }
}
