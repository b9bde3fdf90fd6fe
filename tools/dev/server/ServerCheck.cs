/*
 * Checks the server's content against the rest of the game's data, so that a mismatch fails here
 * instead of during play. Run gathers the problems of each floor and of the arena as texts and
 * fails the report once for each, then tests the shop, and last reports two counts. Crates and
 * shop share one test: whether a draw has a rarity to land on at each level.
 */
using Tavren.Battles;
using Tavren.Dev.Measuring;
using Tavren.Dungeons;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Server;

namespace Tavren.Dev.Server;

/// <summary>Holds the server's content to the floors and to the arena's ladder.</summary>
internal sealed class ServerCheck : IContentCheck
{
    public string Name => "server";

    public void Run(Report report)
    {
        foreach (var problem in ServerContent.Floors.Values.SelectMany(FloorProblems).Concat(ArenaProblems()))
        {
            report.Fail(problem);
        }

        if (!CanAlwaysDraw(ServerContent.Shop.Quality, MasterSet.Shipped.EquipmentMasterDao.List))
        {
            report.Fail("at some level the shop has no rarity to draw");
        }

        report.Figure("welcome_presents", ServerContent.Accounts.WelcomePresents.Count);
        report.Figure("arena_teams", ServerContent.Arena.Teams.Count);
    }

    /// <summary>
    /// Levels run from 0 to MaxLevel inclusive, and each needs at least one rarity that the pool
    /// holds and the quality gives a weight above zero. A rarity missing from the table yields
    /// null, which compares as false, so it counts like a zero weight.
    /// </summary>
    private static bool CanAlwaysDraw(EquipmentQuality quality, IEnumerable<EquipmentSource> pool) =>
        Enumerable.Range(0, DungeonMapOptions.MaxLevel + 1).All(level =>
            pool.SelectMany(kind => kind.Rarities.Unflagged()).Any(rarity => quality.Rarities.GetValueOrDefault(rarity)?.At(level) > 0));

    private static IEnumerable<string> FloorProblems(DungeonMapOptions floor)
    {
        // A crate is tested against this floor's drops alone, so a rarity found only on other
        // floors does not help it.
        foreach (var (rank, _) in ServerContent.Prizes.Crates.Where(crate => !CanAlwaysDraw(crate.Value.Equipment, floor.DropItems)))
        {
            yield return $"at some level floor {floor.Code} has no drop of a rarity that {rank} crates hold";
        }

        // The server knows the boss's checkpoint only by the enemies reported there.
        if (floor.AllEnemies.Any(comp => HasBoss(comp) != (comp.EnemyKind == DungeonMap.EnemyKind.Boss)))
        {
            // Fails both ways, for a boss formation without a tagged unit and for another
            // formation with one, but once per floor however many formations differ.
            yield return $"on floor {floor.Code}, the boss formations and no others must hold an enemy tagged Boss";
        }

        static bool HasBoss(ITeamComp comp) => comp.UnitSetups().Any(setup => setup.Unit.Define.Tags.HasFlag(CombatUnitTags.Boss));
    }

    /// <summary>
    /// Tiers are worked out from each team's points. Except leaves the tiers that no team reaches,
    /// each named once.
    /// </summary>
    private static IEnumerable<string> ArenaProblems()
    {
        var teams = ServerContent.Arena.Teams;
        return
        [
            .. Enum.GetValues<ArenaRankTier>().Except(teams.Select(team => new ArenaRank(team.Points).Tier()))
                .Select(tier => $"no arena team stands in {tier}"),
            .. teams.Where(team => team.ToOpponent().characters!.Exists(member => member.rank > (int)ServerContent.Accounts.MaxRank))
                .Select(team => $"{team.Name} has a rank that players cannot reach"),
        ];
    }
}
