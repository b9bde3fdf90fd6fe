/*
 * Moves presents from the account's box to its history and pays out what they hold. Accept first
 * runs Take on each id, which checks the present and moves it, and only then builds the reply and
 * credits the account from that reply. Equipment and sigils are handed over as the very objects
 * that the present carries.
 */
namespace Tavren.Server;

/// <summary>The present box. Its index leaves accepted presents out; the history lists them.</summary>
internal static class PresentOperations
{
    public static GetPresentIndexResult Index(Call call) => new() { presents = call.Account.Presents };

    public static GetPresentHistoryResult History(Call call) => new() { presents = call.Account.AcceptedPresents };

    public static PostPresentAcceptResult Accept(Call call, PostPresentAcceptParam param)
    {
        var account = call.Account;
        // ToList runs Take once for each id. Left lazy, every later pass over presents would call
        // it again and be refused, as the ids would already be accepted.
        var presents = Require.List(param.presentIds).Select(id => Take(account, id)).ToList();
        var items = presents.SelectMany(present => present.item ?? []);
        var received = new PostPresentAcceptResult
        {
            gold = presents.Sum(present => present.gold),
            freeGem = presents.Sum(present => present.freeGem),
            character = [],
            items = [.. items.Select(item => account.AddItems(item.itemCode, item.quantity, call.Store.NewId))],
            equipments = [.. presents.SelectMany(present => present.equipment ?? [])],
            sigils = [.. presents.SelectMany(present => present.sigil ?? [])],
            costume = [],
        };
        account.AddGold(received.gold);
        account.AddFreeGems(received.freeGem);
        account.Equipments.AddRange(received.equipments);
        account.Sigils.AddRange(received.sigils);
        return received;
    }

    /// <summary>Room is judged before anything is added, as the screen judges it.</summary>
    private static PresentApiData Take(Account account, int id)
    {
        // Also refuses an id sent twice in one request, since its first pass has put it here.
        Require.That(!account.AcceptedPresents.Exists(present => present.id == id));
        var present = Require.Owned(account.Presents.Find(present => present.id == id));
        // Only null skips the check for room; an empty list still asks for it.
        if (present.equipment is not null)
        {
            account.RequireRoomForEquipment();
        }

        if (present.sigil is not null)
        {
            account.RequireRoomForSigil();
        }

        present.status = PresentData.ACCEPTED;
        account.Presents.Remove(present);
        account.AcceptedPresents.Add(present);
        return present;
    }
}
