/*
 * Builds and fills the card for one piece of equipment. Build makes the component and lays it out
 * through the shared Card frame, assigning the labels as it goes, so it must run before SetData.
 * SetData then rewrites the icon, the wearer and the texts on each call, and shows placeholders
 * when it gets no equipment.
 */
using Tavren.Equipments;

namespace Tavren.UI.ViewFragment;

/// <summary>The card of a piece of equipment: its six bonuses and its unique abilities.</summary>
public sealed class DetailEquipPanel : DetailPanel
{
    public Label levelText = null!;
    public Label bonusHpText = null!;
    public Label bonusSpText = null!;
    public Label bonusPaText = null!;
    public Label bonusPdText = null!;
    public Label bonusMaText = null!;
    public Label bonusMdText = null!;
    public Label bonusAbilityText = null!;

    public static SceneObject Build(out DetailEquipPanel card)
    {
        card = new DetailEquipPanel();
        return card.Card(
            Kit.Row(Kit.Text("Lv.", Theme.Text.Caption), Kit.Text(out card.levelText, NOTHING, Theme.Text.Number))
                .Spaced(Theme.Space.Tight),
            Kit.Well(
                Pair(Kit.Stat("HP", out card.bonusHpText), Kit.Stat("SP", out card.bonusSpText)),
                Pair(Kit.Stat("物理攻撃", out card.bonusPaText), Kit.Stat("物理防御", out card.bonusPdText)),
                Pair(Kit.Stat("魔法攻撃", out card.bonusMaText), Kit.Stat("魔法防御", out card.bonusMdText))).Named("bonusPanel"),
            Kit.Paragraph(out card.bonusAbilityText, "", Theme.Text.Detail)).Named(nameof(DetailEquipPanel));
    }

    /// <param name="characterEquipDic">The code of the character who wears each piece, by its id.</param>
    public void SetData(IItemData? data, IReadOnlyDictionary<int, int>? characterEquipDic = null)
    {
        // Data of another type becomes null here, just like no data, and the lines below turn that
        // null into a dash or an empty text.
        var piece = data as Equipment;
        icon.SetData(piece);
        ShowHolder(piece?.Id, characterEquipDic);
        (nameText.Text, levelText.Text, flavorText.Text) =
            (piece?.Title ?? NOTHING, piece?.Level.ToString() ?? NOTHING, piece?.Source.Flavor ?? "");
        (bonusHpText.Text, bonusSpText.Text) = (Bonus(piece?.Health), Bonus(piece?.Mana));
        (bonusPaText.Text, bonusPdText.Text) = (Bonus(piece?.AttackDamage), Bonus(piece?.Armor));
        (bonusMaText.Text, bonusMdText.Text) = (Bonus(piece?.AbilityPower), Bonus(piece?.MagicResistance));
        var abilities = piece?.AbilityDescription() ?? NOTHING;
        // With no piece the text is the dash, which is not blank and so stays; the fallback
        // caption is for a piece whose description is empty or whitespace.
        bonusAbilityText.Text = string.IsNullOrWhiteSpace(abilities) ? "エンチャント効果なし" : abilities;
    }

    private static SceneObject Pair(SceneObject left, SceneObject right) =>
        Kit.Row(left.Flexible(), right.Flexible()).Spaced(Theme.Space.Margin);

    /// <summary>
    /// 12 gives "+12", -3 gives "-3" and 0 gives "0"; the dash means that there is no piece, not a
    /// bonus of zero.
    /// </summary>
    private static string Bonus(int? value) => value is { } bonus ? ParamaterUtil.FormatValue(bonus) : NOTHING;
}
