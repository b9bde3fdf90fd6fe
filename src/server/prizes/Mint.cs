using Tavren.Dungeons;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils.Oracles;

namespace Tavren.Server;

/// <summary>Makes new things, each with an id of its own.</summary>
internal sealed class Mint(IRandomNumberGenerator random, Func<int> newId)
{
    public Mint(Call call)
        : this(call.Random, call.Store.NewId)
    {
    }

    public static ItemType TypeOf(EquipmentApiData piece) =>
        MasterSet.Shipped.EquipmentMasterDao.FindByCode(piece.itemCode).Category.ToItemType();

    public int NewId() => newId();

    public ItemApiData Item(int code, int quantity) => new() { id = newId(), itemCode = code, quantity = quantity };

    public EquipmentApiData Equipment(EquipmentSource kind, int level, EqRarity rarity)
    {
        var piece = kind.Materialize(random, level, rarity).ToApiData();
        piece.id = newId();
        return piece;
    }

    /// <summary>Draws a rarity first and then a kind that can have it, so that the odds of a rarity do not depend on the pool.</summary>
    public EquipmentApiData Equipment(IReadOnlyList<EquipmentSource> pool, EquipmentQuality quality, int level)
    {
        var kinds = pool.SelectMany(kind => kind.Rarities.Unflagged(), (kind, rarity) => (kind, rarity))
            .ToLookup(entry => entry.rarity, entry => entry.kind);
        var odds = quality.Rarities.Where(row => kinds.Contains(row.Key)).Select(row => (row.Key, row.Value.At(level)));
        var rarity = LotteryTable.Create(odds).Lottery(random);
        var bonus = random.Next(quality.MinLevelBonus, quality.MaxLevelBonus + 1);
        return Equipment(kinds[rarity].Random(random)!, int.Clamp(level + bonus, 1, DungeonMapOptions.MaxLevel), rarity);
    }

    public SigilApiData Sigil(SigilRecipe recipe) =>
        new() { id = newId(), conditionCode = recipe.Condition, targetCode = recipe.Target, actionCode = recipe.Action };

    /// <summary>Never one for the signature skill, which needs a rank that players cannot reach.</summary>
    public SigilApiData Sigil() => Sigil(new(
        MasterSet.Shipped.SigilConditionMasterDao.List.Random(random)!.Code,
        MasterSet.Shipped.SigilTargetMasterDao.List.Random(random)!.Code,
        MasterSet.Shipped.SigilActionMasterDao.List.Where(action => action is not Skill0).Random(random)!.Code));
}
