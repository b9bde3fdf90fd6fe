/*
 * Shows one experience item as a row of the level-up list. The list makes cells from Template and
 * SetData fills them; a press of the button reaches the presenter as the cell's data index, which
 * it uses to look up the item to feed.
 */
using Tavren.Screens.Shop;
using Tavren.UI.View;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>An experience item with its stock, and the button that feeds one of it to the character.</summary>
public sealed class UICharacterDetailLevel_ListCellView : OfferCellView<ItemData>
{
    /// <summary>
    /// The height the list reserves per row; Build draws the row shorter by Theme.Space.Tight,
    /// which leaves a gap between neighbours.
    /// </summary>
    public const float ROW_HEIGHT = 192;

    private TavrenIcon icon = null!;
    private Label nameText = null!;
    private Label descriptionText = null!;
    private Button useButton = null!;

    public static Template Template { get; } = new("ExpItemCell", () => new UICharacterDetailLevel_ListCellView().Build());

    protected override Button OfferButton => useButton;

    /// <summary>
    /// Writes every varying part, since a cell may have shown another item before.
    /// </summary>
    protected override void SetData(SelectableCellViewData<ItemData> viewData)
    {
        var item = viewData.Data;
        Object.Name = $"cellView{item.ItemCode}";
        icon.SetData(item, showQuantity: true);
        (nameText.Text, descriptionText.Text) = (item.ItemName, item.Description);
        useButton.Interactable = item.Quantity > 0;
    }

    private SceneObject Build() => Kit.ListRow(
        this,
        Kit.ItemIcon(out icon),
        Kit.Column(Kit.Text(out nameText, "", Theme.Text.Heading), Kit.Paragraph(out descriptionText, "", Theme.Text.Detail))
            .Spaced(Theme.Space.Tight / 2).Aligned(Align.Center).Flexible(),
        Kit.SmallButton("使う", out useButton)).Spaced(Theme.Space.Normal + 4).High(ROW_HEIGHT - Theme.Space.Tight);
}
