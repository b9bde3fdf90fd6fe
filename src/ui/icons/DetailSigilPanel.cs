/*
 * Builds and fills the card for one sigil. Build stacks three captioned rows, for condition,
 * target and action, as the details side of the shared Card frame. It must run before SetData,
 * which writes to the labels that it assigns and replaces their content on each call.
 */
using Tavren.Sigils;

namespace Tavren.UI.ViewFragment;

/// <summary>The card of a sigil: when, at whom, and what.</summary>
public sealed class DetailSigilPanel : DetailPanel
{
    public Label sigilConditionText = null!;
    public Label sigilTargetText = null!;
    public Label sigilActionText = null!;

    public static SceneObject Build(out DetailSigilPanel card)
    {
        card = new DetailSigilPanel();
        var rules = Kit.Column(
            Rule("条件", Kit.Paragraph(out card.sigilConditionText, NOTHING, Theme.Text.Detail)),
            Rule("対象", Kit.Paragraph(out card.sigilTargetText, NOTHING, Theme.Text.Detail)),
            Rule("行動", Kit.Paragraph(out card.sigilActionText, NOTHING, Theme.Text.Detail)));
        return card.Card(null, null, rules.Named("sigilPanel")).Named(nameof(DetailSigilPanel));
    }

    /// <param name="characterSigilDic">The code of the character who wears each sigil, by its id.</param>
    public void SetData(IItemData? data, IReadOnlyDictionary<int, int>? characterSigilDic = null)
    {
        // Data of another type counts as none: the name and the three rules fall back to a dash,
        // the flavour text to empty, and the icon and portrait are cleared.
        var sigil = data as SigilData;
        icon.SetData(sigil);
        ShowHolder(sigil?.Id, characterSigilDic);
        (nameText.Text, flavorText.Text) = (sigil?.SigilName ?? NOTHING, sigil?.Flavor ?? "");
        sigilConditionText.Text = sigil?.ConditionMaster.Description ?? NOTHING;
        sigilTargetText.Text = sigil?.TargetMaster.Description ?? NOTHING;
        sigilActionText.Text = sigil?.ActionMaster.Description ?? NOTHING;
    }

    private static SceneObject Rule(string caption, SceneObject text) =>
        Kit.Row(Kit.Tag(caption, Theme.Colors.Faint), text.Flexible()).AlignedAcross(Align.Start);
}
