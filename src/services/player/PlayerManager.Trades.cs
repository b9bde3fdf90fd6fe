namespace Tavren.Services;

// A request states the balances after it, so claims, acceptances, sales and purchases go one at a time, whichever screen starts them.
public sealed partial class PlayerManager
{
    public bool IsTrading { get; private set; }

    /// <summary>Refuses any other trade until the scope ends.</summary>
    public IDisposable BeginTrade()
    {
        IsTrading = IsTrading ? throw new InvalidOperationException("Another trade is under way.") : true;
        return DisposeScope.Begin(() => IsTrading = false);
    }

    /// <summary>Changes the balances and then tells the server. If that fails, exactly the change is undone.</summary>
    public async Task<TReply> Prepay<TReply>(Action change, Func<Task<TReply>> post)
    {
        var before = (PlayerData.Gold, PlayerData.PayedGem, PlayerData.FreeGem);
        change();
        var (gold, paid, free) =
            (before.Gold - PlayerData.Gold, before.PayedGem - PlayerData.PayedGem, before.FreeGem - PlayerData.FreeGem);
        try
        {
            return await post();
        }
        catch
        {
            AddGold(gold);
            AddPayedGem(paid);
            AddFreeGem(free);
            throw;
        }
    }

    /// <summary>Stores the goods of a reply.</summary>
    public void Receive(List<ItemApiData>? items, List<EquipmentApiData>? equipments, List<SigilApiData>? sigils)
    {
        items?.ForEach(item => SetItemData(item.ToData()));
        equipments?.ForEach(piece => SetEquipmentData(piece.ToData()));
        sigils?.ForEach(sigil => SetSigilData(sigil.ToData()));
    }
}
