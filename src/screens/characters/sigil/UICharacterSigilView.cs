using Tavren.Sigils;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>The owned sigils beside the sigil in the slot and the sigil picked. Sigils change no stat, so the totals stand.</summary>
public sealed class UICharacterSigilView : PickerView
{
    public readonly SigilColumn before = new();
    public readonly SigilColumn after = new();

    [Template("UIBase/UICharacterSigil")]
    public static SceneObject Build()
    {
        var view = new UICharacterSigilView();
        return Layout(view, "シジル変更", "シジルを持っていません。",
            mark => (view.before.Build("装備中", "before"), view.after.Build("変更後", "after", mark)), fillsHeight: true);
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
            Rule("条件", out conditionText, $"{side}ConditionText"),
            Rule("対象", out targetText, $"{side}TargetText"),
            Rule("行動", out actionText, $"{side}ActionText"))
        .Padded(Theme.Space.Normal).Spaced(Theme.Space.Tight).Flexible();

    /// <summary>A caption over its text, which so has the column's whole width for the longest condition.</summary>
    private static SceneObject Rule(string caption, out Label value, string name) => Kit.Column(
        Kit.Text(caption, Theme.Text.Caption),
        Kit.Text(out value, "", Theme.Text.Strong with { Size = 28 }, name).Aligned(Align.End)).Spaced(0);

    public void Show(SigilData? sigil)
    {
        icon.SetData(sigil);
        nameText.Text = sigil?.SigilName ?? PieceColumn.NOTHING;
        (conditionText.Text, targetText.Text, actionText.Text) =
            (sigil?.ConditionMaster.Description ?? "", sigil?.TargetMaster.Description ?? "", sigil?.ActionMaster.Description ?? "");
    }
}
