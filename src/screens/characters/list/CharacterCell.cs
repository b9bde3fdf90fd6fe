/*
 * Builds and fills the card that character grids share. A subclass calls Card once to create the
 * layout, which assigns the image and label fields, and SetData then writes one character into
 * them each time the cell is given an entry. Subclasses extend SetData and reach the protected
 * fields to change the look.
 */
using Tavren.Characters;
using Tavren.UI.View;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>A character's card in a grid: its rank's colour, its face, name, level and power.</summary>
public abstract class CharacterCell : SelectableRowCellView<CharacterData>
{
    public const int COLUMNS = 3;
    public const float ROW_HEIGHT = 240;

    /// <summary>
    /// Null until Card has run, so SetData relies on the cell having been built through it.
    /// </summary>
    protected Image panel = null!;
    protected TavrenIcon icon = null!;
    protected Label nameText = null!;
    protected Label levelText = null!;
    protected Label powerText = null!;

    private Image rankImage = null!;

    /// <param name="marks">What lies over the card.</param>
    protected SceneObject Card(params ReadOnlySpan<EngineObject?> marks) => Kit.Row(
            this,
            panel = new Image(),
            Kit.ItemIcon(out icon, 184),
            Kit.Column(
                    Kit.Row(Kit.Text(out nameText, "", Theme.Text.Title with { Size = 38 }).Flexible(), Kit.Icon(out rankImage, size: 68)),
                    Kit.Text(out levelText, "", Theme.Text.Number),
                    Kit.Plate(
                        Kit.Text("戦闘力", Theme.Text.Caption),
                        Kit.Text(out powerText, "", Theme.Text.Number).Aligned(Align.End).Flexible()))
                .Spaced(Theme.Space.Tight).Aligned(Align.Center).Flexible())
        .With(marks).Padded(Theme.Space.Wide, 0).Spaced(Theme.Space.Wide).Pressable(out _).Named("container");

    protected override void SetData(int dataIndex, SelectableCellViewData<CharacterData> viewData)
    {
        var character = viewData.Data;
        panel.Sprite = UISpriteUtil.GetCharacterRankBackgroundSprite((int)character.Rank);
        rankImage.Sprite = UISpriteUtil.GetCharacterRankSprite2((int)character.Rank);
        icon.SetData(character);
        // The name comes from the master record, so a character with Id 0 has one too. Such a
        // character then gets a not-owned label for its level and an empty power, which also
        // clears what the cell showed before.
        nameText.Text = character.Master.CharacterName;
        (levelText.Text, powerText.Text) = character.Id == 0 ? ("未所持", "") : ($"Lv.{character.Level}", $"{character.TotalPower}");
    }

    /// <summary>
    /// Deliberately empty: a card looks the same whether it is selected or not.
    /// </summary>
    protected override void SelectedChanged(bool selected)
    {
    }
}
