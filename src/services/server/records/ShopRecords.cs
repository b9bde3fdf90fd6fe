namespace Tavren.Services;

/// <summary>One entry of the shop's lineup; its item type says which of the four contents it has.</summary>
public sealed class GoodsApiData
{
    public int id;
    public int itemType;
    public ItemApiData? item;
    public EquipmentApiData? equipment;
    public SigilApiData? sigil;
    public CostumeApiData? costume;
    public bool inStock;
}

/// <summary>One line of a purchase.</summary>
public sealed class GoodsQuantityInfoApiData
{
    public int id;
    public int priceType;
    public int quantity;
}

/// <summary>The shop's lineup.</summary>
public sealed class GetShopIndexResult
{
    /// <summary>Milliseconds since 1970, in UTC.</summary>
    public long expires;
    public List<GoodsApiData>? goods;
}

/// <summary>A purchase, with the balances after paying.</summary>
public sealed class PostShopBuyParam
{
    public List<GoodsQuantityInfoApiData>? goodsQuantities;
    public int gold;
    public int paidGem;
    public int freeGem;
}

/// <summary>What the player now holds of the things bought.</summary>
public sealed class PostShopBuyResult
{
    public List<ItemApiData>? items;
    public List<EquipmentApiData>? equipments;
    public List<SigilApiData>? sigils;
}

/// <summary>Buys a new lineup, with the balances after paying.</summary>
public sealed class PostShopResetParam
{
    public int paidGem;
    public int freeGem;
}

/// <summary>The new lineup.</summary>
public sealed class PostShopResetResult
{
    public List<GoodsApiData>? goods;
}
