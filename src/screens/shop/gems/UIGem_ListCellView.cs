/*
 * Shows one gem pack as a row whose button carries the price. Build sets the labels and the
 * button, and SetData fills them from the pack. The base class subscribes to OfferButton, so a
 * press there reports the row as selected.
 */
namespace Tavren.Screens.Shop;

/// <summary>One pack of gems, with its price on its button.</summary>
public sealed class UIGem_ListCellView : OfferCellView<GemCellViewModel>
{
    private Label quantityText = null!;
    private Label breakdownText = null!;
    private Button gemButton = null!;

    public static Template Template { get; } = new("GemCell", () => new UIGem_ListCellView().Build());

    /// <summary>
    /// Read through a getter because gemButton is only set during Build; OnCreated must run after
    /// that.
    /// </summary>
    protected override Button OfferButton => gemButton;

    protected override void SetData(SelectableCellViewData<GemCellViewModel> viewData)
    {
        var pack = viewData.Data.Product;
        // Renamed on each binding, so the object's name follows the pack it shows now.
        Object.Name = $"cellView{pack.ProductId}";
        // Adds both kinds of gem: 100 paid and 20 free read as 120, and the line below splits them
        // again.
        quantityText.Text = $"ダイヤ {AmountText.Of(pack.PaidGem + pack.FreeGem)}個";
        breakdownText.Text = $"有償ダイヤ {AmountText.Of(pack.PaidGem)}個 + 無償ダイヤ {AmountText.Of(pack.FreeGem)}個";
        gemButton.Caption.Text = $"¥ {AmountText.Of(pack.Price)}";
    }

    private SceneObject Build() => Kit.ListRow(
        this,
        GemPile.Build(144),
        Kit.Column(Kit.Text(out quantityText, "", Theme.Text.Title), Kit.Text(out breakdownText, "", Theme.Text.Caption))
            .Spaced(Theme.Space.Tight).Aligned(Align.Center).Flexible(),
        Kit.SecondaryButton("", out gemButton).Wide(280)).Spaced(Theme.Space.Wide);
}
