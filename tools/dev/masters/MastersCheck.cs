/*
 * Looks for faults in the shipped master tables that no single record shows, and reports each as a
 * failure. Run gathers the messages of three helpers: CodeProblems for one table's codes,
 * EquipmentProblems for abilities and file names, and CharacterProblems for links to items and
 * icons. The helpers only describe what they find; Run passes it to the Report, then prints the
 * table sizes.
 */
using Tavren.Assets;
using Tavren.Dev.Measuring;
using Tavren.Equipments;
using Tavren.Masters;

namespace Tavren.Dev.Masters;

/// <summary>Holds the master tables to what spans several records: the codes that the game names, and the links between tables.</summary>
internal sealed class MastersCheck : IContentCheck
{
    public string Name => "masters";

    public void Run(Report report)
    {
        var masters = MasterSet.Shipped;
        // The numbers are the first code and the length of the run: 180001 and 7 demand 180001 to
        // 180007. Tables without them are checked for duplicates alone. The list is filled before
        // the first failure is printed.
        IEnumerable<string> problems =
        [
            .. CodeProblems(masters.ItemMasterDao, 120001, 12),
            .. CodeProblems(masters.SigilConditionMasterDao, 153001, 14),
            .. CodeProblems(masters.SigilTargetMasterDao, 154001, 26),
            .. CodeProblems(masters.SigilActionMasterDao, 155001, 5),
            .. CodeProblems(masters.ProfileIconMasterDao, 1, 1),
            .. CodeProblems(masters.ProfileFrameMasterDao, 220001, 1),
            .. CodeProblems(masters.CharacterMasterDao),
            .. CodeProblems(masters.EnemyMasterDao, 180001, 7),
            .. CodeProblems(masters.EquipmentMasterDao),
            .. CodeProblems(masters.EquipmentAbilityMasterDao),
            .. EquipmentProblems(masters),
            .. CharacterProblems(masters),
        ];
        foreach (var problem in problems)
        {
            report.Fail(problem);
        }

        report.Figure("characters", masters.CharacterMasterDao.List.Count);
        report.Figure("enemies", masters.EnemyMasterDao.List.Count);
        report.Figure("equipment", masters.EquipmentMasterDao.List.Count);
        report.Figure("equipment_abilities", masters.EquipmentAbilityMasterDao.List.Count);
    }

    /// <summary>Codes are unique, and the run of them that the shop, the filters or a new account count on is complete.</summary>
    private static IEnumerable<string> CodeProblems<T>(MasterDao<T> table, int first = 0, int count = 0) where T : class =>
    [
        .. table.AmbiguousCodes.Select(code => $"more than one {typeof(T).Name} has the code {code}"),
        .. Enumerable.Range(first, count).Where(code => !table.Contains(code)).Select(code => $"no {typeof(T).Name} has the code {code}"),
    ];

    private static IEnumerable<string> EquipmentProblems(MasterSet masters)
    {
        var equipment = masters.EquipmentMasterDao.List;
        var offered = equipment.SelectMany(source => source.LotteryAbilities).Select(entry => entry.Source.GetType());
        // Found by reflection, so a new sealed ability fails the check until some equipment offers
        // it; unsealed base types are passed over.
        var kinds = typeof(EqAbilitySource).Assembly.GetTypes().Where(type => type.IsSealed && type.IsSubclassOf(typeof(EqAbilitySource)));
        // Keys are compared as text with the code inside the file, so the match must be exact.
        return
        [
            .. kinds.Except(offered).Select(kind => $"no equipment has the ability {kind.Name}"),
            .. AssetStore.Shipped.Keys<EquipmentSource>()
                .Where(key => key != $"{AssetStore.Shipped.Load<EquipmentSource>(key).ItemCode}")
                .Select(key => $"the equipment file {key} is not named after its code"),
        ];
    }

    private static IEnumerable<string> CharacterProblems(MasterSet masters)
    {
        foreach (var character in masters.CharacterMasterDao.List)
        {
            // One item must match in both code and type; the right code on another type of item
            // still fails.
            if (!masters.ItemMasterDao.List.Any(item => item.Code == character.RankItemCode && item.Type == ItemType.Piece))
            {
                yield return $"character {character.Id} ranks up with {character.RankItemCode}, which is not a character piece";
            }

            // One icon is enough. A character that lacks both links yields two problems.
            if (!masters.ProfileIconMasterDao.List.Any(icon => icon.CharacterCode == character.Id))
            {
                yield return $"character {character.Id} has no profile icon";
            }
        }
    }
}
