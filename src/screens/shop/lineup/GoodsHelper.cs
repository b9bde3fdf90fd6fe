namespace Tavren.Screens.Shop;

/// <summary>What the shop's screens ask of any goods.</summary>
internal static class GoodsHelper
{
    extension(GoodsData goods)
    {
        public IItemData? Content => goods switch
        {
            ItemGoodsData pack => pack.ItemData,
            EquipmentGoodsData piece => piece.Equipment,
            SigilGoodsData sigil => sigil.SigilData,
            _ => null,
        };

        public string Title => goods is EquipmentGoodsData piece ? piece.Equipment.Source.Title : goods.Content?.Name ?? "";

        /// <summary>Each fetch of the lineup makes new records, and an item may be on offer in both currencies.</summary>
        public bool IsSameOffer(GoodsData? other) => goods.Id == other?.Id && goods.PriceType == other.PriceType;
    }
}
