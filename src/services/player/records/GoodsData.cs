using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Services;

/// <summary>One entry of the shop's lineup, in one currency.</summary>
public abstract class GoodsData
{
    public int Id { get; set; }

    public ItemType Type { get; set; }

    public PriceType PriceType { get; set; }

    public bool InStock { get; set; }

    public virtual int Price => 0;
}

/// <summary>A pack of items or pieces for sale.</summary>
public sealed class ItemGoodsData(ItemData itemData) : GoodsData
{
    public ItemData ItemData => itemData;

    public override int Price => PriceType == PriceType.Gold ? itemData.PurchaseGoldPrice : itemData.PurchaseGemPrice;
}

/// <summary>A piece of equipment for sale.</summary>
public sealed class EquipmentGoodsData(Equipment equipment) : GoodsData
{
    public Equipment Equipment => equipment;

    public override int Price => PriceType == PriceType.Gold ? equipment.PurchaseGoldPrice : equipment.PurchaseGemPrice;
}

/// <summary>A sigil for sale.</summary>
public sealed class SigilGoodsData(SigilData sigilData) : GoodsData
{
    public SigilData SigilData => sigilData;

    public override int Price => PriceType == PriceType.Gold ? sigilData.PurchaseGoldPrice : sigilData.PurchaseGemPrice;
}

/// <summary>A costume for sale, of which the client knows nothing more.</summary>
public sealed class CostumeGoodsData : GoodsData;
