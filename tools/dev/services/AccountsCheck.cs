/*
 * Looks for dangling references in the two starting accounts and for mission codes used more than
 * once. Each account seed is turned into player data with the shipped missions, then its numbers
 * are looked up in the place that should define them. Problems come back as sentence endings, and
 * Run puts the account's name before them, fails the report for each, and reports the number of
 * missions.
 */
using Tavren.Dev.Measuring;
using Tavren.Masters;
using Tavren.Services;

namespace Tavren.Dev.Services;

/// <summary>Holds the missions and the accounts that players start from to what a login and the screens count on.</summary>
internal sealed class AccountsCheck : IContentCheck
{
    public string Name => "accounts";

    public void Run(Report report)
    {
        var missions = MissionMasterDao.Shipped;
        IEnumerable<string> problems =
        [
            .. missions.AmbiguousCodes.Select(code => $"more than one mission has the code {code}"),
            .. Problems(AccountSeed.Normal().ToData(missions)).Select(problem => $"the normal account {problem}"),
            .. Problems(AccountSeed.Exhibition().ToData(missions)).Select(problem => $"the exhibition account {problem}"),
        ];
        foreach (var problem in problems)
        {
            report.Fail(problem);
        }

        report.Figure("missions", missions.List.Count);
    }

    /// <summary>
    /// The codes are looked up in the shipped masters, which all accounts share. Pieces, sigils and
    /// party members are ids within the account, so they must be found among the player's own
    /// holdings.
    /// </summary>
    private static IEnumerable<string> Problems(PlayerData player)
    {
        var masters = MasterSet.Shipped;
        var characters = player.Characters;
        return
        [
            .. Unknown("character code", characters.Select(character => character.CharacterCode), masters.CharacterMasterDao.Contains),
            .. Unknown("item code", player.Items.Select(item => item.ItemCode), masters.ItemMasterDao.Contains),
            .. Unknown(
                "ability code",
                player.Equipments.SelectMany(piece => piece.Abilities, (_, ability) => ability.SourceId),
                masters.EquipmentAbilityMasterDao.Contains),
            .. Unknown("piece", characters.SelectMany(character => character.EquipmentIds), id => player.GetEquipment(id) is not null),
            .. Unknown("sigil", characters.SelectMany(character => character.SigilIds), id => player.GetSigil(id) is not null),
            .. Unknown("member", [.. player.ArenaParty.Units, .. player.DungeonParty.Units], id => characters.Exists(one => one.Id == id)),
        ];
    }

    /// <summary>
    /// Zero is passed over as a reference to nothing. With only 7 known, the numbers 0, 7 and 9
    /// give one problem, for 9; a number that occurs twice is reported twice.
    /// </summary>
    private static IEnumerable<string> Unknown(string kind, IEnumerable<int> numbers, Func<int, bool> isKnown) =>
        numbers.Where(number => number != 0 && !isKnown(number)).Select(number => $"names the unknown {kind} {number}");
}
