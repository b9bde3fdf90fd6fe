/*
 * Draws one row of the present box: icon, name, description, and the accept button or a status
 * text. SetData fills the row and calls ShowGoods, which chooses icon and name in the same case so
 * that they belong together. Build puts the button and the status text in the same stack, so they
 * take up the same space.
 */
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Shop;

/// <summary>One present: what it holds, and why it was sent.</summary>
public sealed class UIPresent_ListCellView : OfferCellView<PresentData>
{
    private TavrenIcon icon = null!;
    private Label rewardText = null!;
    private Label descriptionText = null!;
    private Label statusText = null!;
    private Button acceptButton = null!;

    public static Template Template { get; } = new("PresentCell", () => new UIPresent_ListCellView().Build());

    protected override Button OfferButton => acceptButton;

    protected override void SetData(SelectableCellViewData<PresentData> viewData)
    {
        var present = viewData.Data;
        Object.Name = $"cellView{present.Id}";
        (rewardText.Text, descriptionText.Text) = (ShowGoods(present), present.Description);
        // Written on each call, as the cell may have shown another present before. The text
        // depends on ACCEPTED and the button on IsWaiting, so a present in neither state shows
        // neither.
        statusText.Text = present.Status == PresentData.ACCEPTED ? "受け取り済み" : "";
        acceptButton.Object.IsActive = present.IsWaiting;
    }

    /// <summary>Sets the icon, and gives the name that goes with it.</summary>
    private string ShowGoods(PresentData present)
    {
        // The list patterns need at least one element and use only the first: a present with three
        // items shows the first one's icon and name, and one with an empty list falls through to
        // the default.
        switch (present)
        {
            case CharacterPresentData { Characters: [var character, ..] }:
                icon.SetData(character);
                return character.Master.CharacterName;
            case FreeGemPresentData { FreeGem: var gems }:
                icon.SetGem(gems);
                return $"ダイヤ x{AmountText.Of(gems)}";
            case GoldPresentData { Gold: var gold }:
                icon.SetGold(gold);
                return $"コイン x{AmountText.Of(gold)}";
            case ItemPresentData { Items: [var item, ..] }:
                // The name carries no amount, unlike gems and gold, so the icon shows the
                // quantity.
                icon.SetData(item, showQuantity: true);
                return item.ItemName;
            case EquipmentPresentData { Equipments: [var piece, ..] }:
                icon.SetData(piece);
                return piece.Source.Title;
            case SigilPresentData { Sigils: [var sigil, ..] }:
                icon.SetData(sigil);
                return sigil.SigilName;
            default:
                // Clears the icon so that a reused cell does not keep the one from its previous
                // present.
                icon.Clear();
                return "";
        }
    }

    private SceneObject Build() => Kit.ListRow(
        this,
        Kit.ItemIcon(out icon),
        Kit.Column(Kit.Text(out rewardText, "", Theme.Text.Heading), Kit.Paragraph(out descriptionText, "", Theme.Text.Note))
            .Spaced(Theme.Space.Tight).Aligned(Align.Center).Flexible(),
        Kit.Stack(Kit.SecondaryButton("受け取る", out acceptButton).Wide(260), Kit.Text(out statusText, "", Theme.Text.Caption)).Wide(260))
        .Spaced(Theme.Space.Wide);
}
