/*
 * Builds a lineup of pieces, equipment, sigils and items, in that order. Pieces and items give one
 * pack for each master of their type; equipment and sigils are drawn at random and then sorted.
 * The queries run only when GetDataList spreads them into its list, and each run draws anew and
 * moves the stored counter on, so they must be read just once.
 */
using Tavren.Equipments;
using Tavren.Masters;

namespace Tavren.Services;

/// <summary>Draws the offline shop's lineup. Its ids come from a counter in the preferences, so that none is ever used twice.</summary>
internal sealed class GoodsApiDataMock(IPreferences preferences)
{
    private const string INCREMENT_ID = "IncrementId";
    private const int ID_BEFORE_FIRST = 10000;
    /// <summary>
    /// Counted for equipment and for sigils separately, so 40 in all; the draws are independent and
    /// may repeat.
    /// </summary>
    private const int DRAWN_GOODS = 20;
    private const int LEVEL_LIMIT = 10;

    private readonly MasterSet masters = MasterSet.Shipped;
    private readonly IRandomNumberGenerator rng = StandardRandom.Create(null);

    public List<GoodsApiData> GetDataList() => [.. GetPeaceList(), .. GetEquipmentList(), .. GetSigilList(), .. GetItemList()];

    private IEnumerable<GoodsApiData> GetPeaceList() => Packs(ItemType.Piece);

    private IEnumerable<GoodsApiData> GetItemList() => Packs(ItemType.Item);

    /// <summary>
    /// Tuples compare by rarity first and by item code only on a tie.
    /// </summary>
    private IEnumerable<GoodsApiData> GetEquipmentList() => Enumerable.Range(0, DRAWN_GOODS)
        .Select(_ => DrawEquipment())
        .OrderBy(goods => (goods.equipment!.rarity, goods.equipment.itemCode));

    private IEnumerable<GoodsApiData> GetSigilList() => Enumerable.Range(0, DRAWN_GOODS)
        .Select(_ => DrawSigil())
        .OrderBy(goods => (goods.sigil!.conditionCode, goods.sigil.targetCode, goods.sigil.actionCode));

    private IEnumerable<GoodsApiData> Packs(ItemType type) =>
        from master in masters.ItemMasterDao.List
        where master.Type == type
        select new GoodsApiData
        {
            // The goods and the item inside take separate ids, such as 10001 and 10002.
            id = IncrementId(),
            itemType = (int)type,
            item = new() { id = IncrementId(), itemCode = master.Code, quantity = 1 },
            inStock = true,
        };

    private GoodsApiData DrawEquipment()
    {
        var source = Draw(masters.EquipmentMasterDao);
        var rarity = EnumHelper.GetValues<EqRarity>().Random(rng);
        var piece = source.Materialize(rng, level: rng.Next(1, LEVEL_LIMIT), rarity);
        var goodsId = IncrementId();
        // The id has to be set before ToApiData runs, or the goods would carry a piece without it.
        piece.Id = IncrementId();
        return new() { id = goodsId, itemType = (int)source.Category.ToItemType(), equipment = piece.ToApiData(), inStock = true };
    }

    private GoodsApiData DrawSigil() => new()
    {
        id = IncrementId(),
        itemType = (int)ItemType.Sigil,
        sigil = new()
        {
            id = IncrementId(),
            conditionCode = Draw(masters.SigilConditionMasterDao).Code,
            targetCode = Draw(masters.SigilTargetMasterDao).Code,
            actionCode = Draw(masters.SigilActionMasterDao).Code,
        },
        inStock = true,
    };

    /// <summary>
    /// A null draw is turned into an exception, so no goods are made without a master.
    /// </summary>
    private T Draw<T>(MasterDao<T> table)
        where T : class =>
        table.List.Random(rng) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} to sell.");

    private int IncrementId()
    {
        // With 10041 stored, this gives 10042 and stores it before returning, so the next instance
        // goes on from there.
        var id = preferences.GetInt(INCREMENT_ID, ID_BEFORE_FIRST) + 1;
        preferences.Set(INCREMENT_ID, id);
        return id;
    }
}
