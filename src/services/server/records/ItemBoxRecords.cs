namespace Tavren.Services;

/// <summary>A stack's quantity after a sale.</summary>
public sealed class QuantityInfoApiData
{
    public int id;
    public int quantity;
}

/// <summary>Whether an owned thing is to be locked.</summary>
public sealed class LockInfoApiData
{
    public int id;
    public bool isLocked;
}

/// <summary>Whether an owned thing is to be a favourite.</summary>
public sealed class FavoriteInfoApiData
{
    public int id;
    public bool isFavorite;
}

/// <summary>Sells items for <see cref="deltaGold"/>, which brings the balance to <see cref="gold"/>.</summary>
public sealed class PostItemSaleParam
{
    public int gold;
    public int deltaGold;
    public List<QuantityInfoApiData>? itemQuantities;
}

/// <summary>The balance after a sale of items.</summary>
public sealed class PostItemSaleResult
{
    public int gold;
}

/// <summary>Locks or unlocks items.</summary>
public sealed class PostItemLockParam
{
    public List<LockInfoApiData>? itemLocks;
}

/// <summary>Marks or unmarks favourite items.</summary>
public sealed class PostItemFavoriteParam
{
    public List<FavoriteInfoApiData>? itemFavorites;
}

/// <summary>Sells equipment for <see cref="deltaGold"/>, which brings the balance to <see cref="gold"/>.</summary>
public sealed class PostEquipmentSaleParam
{
    public int gold;
    public int deltaGold;
    public List<int>? equipmentIds;
}

/// <summary>The balance after a sale of equipment.</summary>
public sealed class PostEquipmentSaleResult
{
    public int gold;
}

/// <summary>Locks or unlocks equipment.</summary>
public sealed class PostEquipmentLockParam
{
    public List<LockInfoApiData>? equipmentLocks;
}

/// <summary>Marks or unmarks favourite equipment.</summary>
public sealed class PostEquipmentFavoriteParam
{
    public List<FavoriteInfoApiData>? equipmentFavorites;
}

/// <summary>Sells sigils for <see cref="deltaGold"/>, which brings the balance to <see cref="gold"/>.</summary>
public sealed class PostSigilSaleParam
{
    public int gold;
    public int deltaGold;
    public List<int>? sigilIds;
}

/// <summary>The balance after a sale of sigils.</summary>
public sealed class PostSigilSaleResult
{
    public int gold;
}

/// <summary>Locks or unlocks sigils.</summary>
public sealed class PostSigilLockParam
{
    public List<LockInfoApiData>? sigilLocks;
}

/// <summary>Marks or unmarks favourite sigils.</summary>
public sealed class PostSigilFavoriteParam
{
    public List<FavoriteInfoApiData>? sigilFavorites;
}
