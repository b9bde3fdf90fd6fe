/*
 * Lays out the equipment picker and its two comparison columns, one for the piece worn and one for
 * the piece picked. The static Build makes the view and passes its columns to the shared picker
 * layout, and each column's own Build fills that column's label fields. Show then only rewrites
 * those labels, so it can be called again for every new pick but needs Build to have run first.
 */
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>The owned pieces of one slot's kind beside the piece worn now, the piece picked, and the character as it would be.</summary>
public sealed class UICharacterEquipView : PickerView
{
    public readonly PieceColumn before = new();
    public readonly PieceColumn after = new();
    public Image characterPowerImage = null!;

    [Template("UIBase/UICharacterEquip")]
    public static SceneObject Build()
    {
        var view = new UICharacterEquipView();
        // The layout hands over a mark for the picked column alone; the worn column is built
        // without one.
        return Layout(view, "装備変更", "装備できるものがありません。",
            mark => (view.before.Build("装備中", "before"), view.after.Build("変更後", "after", mark)),
            Kit.Icon(out view.characterPowerImage, size: 36));
    }
}

/// <summary>One side of the comparison: a piece, or a dash for an empty slot.</summary>
public sealed class PieceColumn
{
    public const string NOTHING = "-";

    /// <summary>
    /// The height of one line of the bonus grid: six bonuses, two to a line, take three lines, or
    /// 108.
    /// </summary>
    private const float BONUS_HEIGHT = 36;

    private static readonly TextStyle BONUS = Theme.Text.Strong with { LineHeight = 1.1f };

    public TavrenIcon icon = null!;
    public Label nameText = null!;
    public Label rarityText = null!;
    public Label levelText = null!;
    public Label[] bonusTexts = null!;
    public Label abilityText = null!;

    /// <param name="mark">What lies over the icon.</param>
    public SceneObject Build(string caption, string side, SceneObject? mark = null)
    {
        // Allocated before the rows are made, since each row writes its label into this array by
        // index. The query below is lazy and runs once, where the grid spreads it; running it
        // again would replace these labels with ones that are not on screen.
        bonusTexts = new Label[StatColumn.BONUS_CAPTIONS.Length];
        // The bonuses stand two to a line, each a line high, so that the two columns fit beside the totals.
        var bonuses = StatColumn.BONUS_CAPTIONS.Select((name, index) => Kit.Row(
            Kit.Text(name, Theme.Text.Caption),
            Kit.Text(out bonusTexts[index], "", BONUS, $"{side}Bonus{StatColumn.BONUS_NAMES[index]}Text").Aligned(Align.End).Flexible()));
        var grid = Kit.Grid(2, BONUS_HEIGHT, [.. bonuses]);
        grid.Require<GridLayout>().Spacing = new(Theme.Space.Wide, 0);
        return Kit.Well(
            Kit.Text(caption, Theme.Text.Caption),
            Kit.Row(
                Kit.ItemIcon(out icon, 96, $"{side}Icon").With(mark),
                Kit.Column(
                    Kit.Text(out nameText, NOTHING, Theme.Text.Strong, $"{side}NameText"),
                    Kit.Row(
                        Kit.Text(out rarityText, "", Theme.Text.Small, $"{side}RarityText"),
                        Kit.Text(out levelText, "", Theme.Text.Small, $"{side}LevelText")).Spaced(Theme.Space.Normal))
                    .Spaced(0).Flexible()).Spaced(Theme.Space.Tight),
            grid,
            Kit.Paragraph(out abilityText, "", Theme.Text.Detail, $"{side}AbilityText").High(124))
            .Padded(Theme.Space.Normal).Spaced(Theme.Space.Tight).Flexible();
    }

    /// <summary>
    /// Null stands for an empty slot and resets each text, so nothing of the piece shown before
    /// remains.
    /// </summary>
    public void Show(Tavren.Equipments.Equipment? piece)
    {
        icon.SetData(piece);
        nameText.Text = piece?.Title ?? NOTHING;
        // A rarity of -1 stands for no piece.
        rarityText.Text = UISpriteUtil.GetCharacterRarityText(piece is null ? -1 : (int)piece.Rarity);
        levelText.Text = piece is null ? "Lv. -" : $"Lv.{piece.Level}";
        // The order must match the bonus captions, as values and labels share an index, and there
        // must be a value for each caption. For null the array is empty, which holds because the
        // loop then writes the dash without reading it.
        int[] values = piece is null ? [] : [piece.Health, piece.Mana, piece.AttackDamage, piece.Armor, piece.AbilityPower, piece.MagicResistance];
        for (var index = 0; index < bonusTexts.Length; index++)
        {
            bonusTexts[index].Text = piece is null ? NOTHING : ParamaterUtil.FormatValue(values[index]);
        }

        abilityText.Text = piece?.AbilityDescription() ?? "";
    }
}
