using Tavren.Characters;
using Tavren.Masters;

namespace Tavren.Server;

/// <summary>Draws one prize for each crate of a run, and gives it to the player.</summary>
internal sealed class CrateOpener(Call call, Run run)
{
    private readonly Account account = call.Account;
    private readonly Mint mint = new(call);

    public TreasureApiData Open(Run.Crate crate)
    {
        var table = ServerContent.Prizes.Crates[crate.Rank];
        var prize = LotteryTable.Create(table.Odds.Select(row => (row.Key, row.Value))).Lottery(call.Random) switch
        {
            PrizeKind.Gold => Gold(Vary(table.Gold)),
            PrizeKind.Exp => Exp(Vary(table.Exp)),
            PrizeKind.Pieces => Items(PickCharacter().RankItemCode, Vary(table.Pieces)),
            PrizeKind.Equipment => Equipment(table.Equipment),
            _ => Sigil(),
        };
        (prize.checkpoint, prize.treasureType) = (crate.Checkpoint, (int)crate.Rank);
        return prize;
    }

    private int Vary(LevelAmount amount)
    {
        var factor = 1 + ServerContent.Prizes.Variation * (2 * call.Random.NextDouble() - 1);
        return int.Max(1, (int)double.Round(amount.At(run.Level) * factor));
    }

    private TreasureApiData Gold(int amount)
    {
        account.AddGold(amount);
        return new() { itemType = (int)ItemType.Gold, gold = amount };
    }

    /// <summary>In the largest item of which it makes two, so that rounding loses little.</summary>
    private TreasureApiData Exp(int amount)
    {
        var sizes = Tariff.ItemExp.OrderBy(item => item.Value).ToList();
        var (code, exp) = sizes.LastOrDefault(item => 2 * item.Value <= amount, sizes[0]);
        return Items(code, int.Max(1, (amount + exp / 2) / exp));
    }

    private TreasureApiData Items(int code, int quantity) => new()
    {
        itemType = (int)MasterSet.Shipped.ItemMasterDao.FindByCode(code).Type,
        item = account.AddItems(code, quantity, call.Store.NewId),
    };

    private TreasureApiData Equipment(EquipmentQuality quality)
    {
        var piece = mint.Equipment(ServerContent.Floors[run.FloorCode].DropItems, quality, run.Level);
        account.Equipments.Add(piece);
        return new() { itemType = (int)Mint.TypeOf(piece), equipment = piece };
    }

    private TreasureApiData Sigil()
    {
        account.Sigils.Add(mint.Sigil());
        return new() { itemType = (int)ItemType.Sigil, sigil = account.Sigils[^1] };
    }

    /// <summary>
    /// Pieces spread evenly would unlock nobody for a long time. So they go to the locked character who is nearest to joining, or else
    /// to an owned one who can still rank up. Those whom the tutorial has yet to offer are left to it.
    /// </summary>
    private CharacterMaster PickCharacter()
    {
        var cast = MasterSet.Shipped.CharacterMasterDao.List.Shuffle(call.Random).ToList();
        var nearest = cast
            .Except(ServerContent.Accounts.TutorialChoices.Skip(account.TutorialProgress).SelectMany(choices => choices))
            .Where(master => account.CharacterOfKind(master.Id) is null && account.QuantityOf(master.RankItemCode) < Tariff.RELEASE_PIECES)
            .OrderByDescending(master => account.QuantityOf(master.RankItemCode))
            .FirstOrDefault();
        var rising = cast.Find(master => account.CharacterOfKind(master.Id)?.rank < (int)ServerContent.Accounts.MaxRank);
        return (call.Random.Lottery(ServerContent.Prizes.LockedCharacterShare) ? nearest ?? rising : rising ?? nearest) ?? cast[0];
    }
}
