/*
 * Draws one row of the shop list and supplies the template that rows are made from. SetData first
 * writes what all goods share, then switches on the type of goods to set the icon and to replace
 * the level or stock text where that type differs. SelectedChanged only shows or hides the
 * selection mark, so it leaves the goods' data alone.
 */
using Tavren.UI.View;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Shop;

/// <summary>One goods of the lineup, with its stock and its price.</summary>
public sealed class UIShop_ListCellView : SelectableListCellView<GoodsData>
{
    private TavrenIcon icon = null!;
    private Label nameText = null!;
    private Label levelText = null!;
    private Label stockText = null!;
    private Image priceImage = null!;
    private Label priceText = null!;
    private Image selectImage = null!;
    private SceneObject soldOutTag = null!;

    public static Template Template { get; } = new("GoodsCell", () => new UIShop_ListCellView().Build());

    protected override void SetData(SelectableCellViewData<GoodsData> viewData)
    {
        // A cell can be given other goods later, so each call writes all the labels. The level is
        // first set to empty, or a sigil would keep the level of the equipment shown there before.
        var goods = viewData.Data;
        Object.Name = $"cellView{goods.Id}_{goods.PriceType}";
        (nameText.Text, levelText.Text, stockText.Text) = (goods.Title, "", goods.InStock ? "1" : "0");
        (priceImage.Sprite, priceText.Text) = (UISpriteUtil.GetPriceTypeSprite(goods.PriceType), $"{goods.Price}");
        // Follows InStock directly and not the stock text, which the item case below replaces.
        soldOutTag.IsActive = !goods.InStock;
        // Only these cases set the icon, so a new type of goods needs a case of its own here.
        switch (goods)
        {
            case EquipmentGoodsData { Equipment: var piece }:
                icon.SetData(piece);
                // Equipment at level 12 reads "Lv.12"; the other types keep the empty text.
                levelText.Text = $"Lv.{piece.Level}";
                break;
            case ItemGoodsData { ItemData: var pack }:
                icon.SetData(pack, showQuantity: true);
                // Replaces the "1" or "0" written above, as item goods are bought by quantity.
                stockText.Text = "∞";
                break;
            case SigilGoodsData { SigilData: var sigil }:
                icon.SetData(sigil);
                break;
        }
    }

    protected override void SelectedChanged(bool selected) => selectImage.Object.IsActive = selected;

    private SceneObject Build() => Kit.ListRow(
        this,
        Kit.ItemIcon(out icon).With(Kit.Tag("売り切れ", Theme.Colors.RedTeam).As(out soldOutTag)),
        Kit.Column(
            Kit.Text(out nameText, "", Theme.Text.Heading).High(44),
            Kit.Text(out levelText, "", Theme.Text.Small).High(36),
            Kit.Row(
                Kit.Text("在庫", Theme.Text.Caption),
                Kit.Text(out stockText, "", Theme.Text.Strong).Flexible(),
                Kit.Plate(Kit.Icon(out priceImage, size: 40), Kit.Text(out priceText, "", Theme.Text.Strong).Aligned(Align.End).Flexible())
                    .Wide(230)))
            .Spaced(Theme.Space.Tight / 2).Aligned(Align.Center).Flexible(),
        Kit.Selection(out selectImage)).Spaced(Theme.Space.Normal + 4).Pressable(out _);
}
