/*
 * Replaces one of the account's formations with the list of cells that the client sends, once
 * Checked has accepted it.
 */
namespace Tavren.Server;

/// <summary>The two formations.</summary>
internal static class PartyOperations
{
    public static void SetArenaParty(Call call, PostPartyArenaParam param) => call.Account.ArenaParty = Checked(call.Account, param.units);

    public static void SetDungeonParty(Call call, PostPartyDungeonParam param) =>
        call.Account.DungeonParty = Checked(call.Account, param.units);

    private static List<int> Checked(Account account, List<int>? cells)
    {
        Require.That(cells?.Count == Party.CELL_COUNT);
        // Zero marks an empty cell and may repeat, while a character may fill one cell only.
        var members = cells.Where(id => id != 0).Select(account.Character).ToList();
        Require.That(members.Count <= Tariff.PARTY_SIZE && members.Distinct().Count() == members.Count);
        return cells;
    }
}
