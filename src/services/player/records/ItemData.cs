/*
 * Holds a stack's code and quantity, and derives its texts and prices from the item's master.
 */
using Tavren.Masters;

namespace Tavren.Services;

/// <summary>A stack of items or character pieces.</summary>
public sealed class ItemData : IItemData
{
    private const int GOLD_PER_GEM = 10;

    public int Id { get; set; }

    public int ItemCode { get; init; }

    public int Quantity { get; set; }

    /// <summary>
    /// Looked up on first use and then kept, which is sound because ItemCode cannot change after
    /// construction.
    /// </summary>
    public ItemMaster Master => field ??= MasterSet.Shipped.ItemMasterDao.FindByCode(ItemCode);

    public string Name => ItemName;

    public string ItemName => Master.ItemName;

    public string Icon => Master.Icon;

    public string Description => Master.Description;

    public string Flavor => Master.Flavor;

    public int PurchaseGemPrice => Master.BasePrice;

    public int PurchaseGoldPrice => Master.BasePrice * GOLD_PER_GEM;

    /// <summary>
    /// For a base price of 30 the gold price is 300 and the sale brings 150; the tenfold price is
    /// even, so halving loses nothing.
    /// </summary>
    public int SalesGoldPrice => PurchaseGoldPrice / 2;
}
