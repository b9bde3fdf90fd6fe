/*
 * Builds repeatable matches out of master codes. Of sets up two ordinary teams, while Showing puts
 * the user of one skill among dummies that have none. Both rely on Team, which looks up each
 * master and gives it a place.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Masters;

namespace Tavren.Dev.BattleView;

/// <summary>Matches arranged for the camera.</summary>
internal static class StagedMatch
{
    private const int Level = 20;

    /// <summary>
    /// Codes take these places in order. Zip stops at the shorter list, so two codes leave the last
    /// place empty and a fourth code would be dropped.
    /// </summary>
    private static readonly Formation.Position[] Places = [Formation.FrontCenter, Formation.MiddleLeft, Formation.BackRight];

    public static IEnumerable<UnitMaster> AllUnits =>
        [.. MasterSet.Shipped.CharacterMasterDao.List, .. MasterSet.Shipped.EnemyMasterDao.List];

    /// <summary>
    /// The fixed seed lets the same teams play out alike; callers tilt the result by lowering one
    /// side's level.
    /// </summary>
    public static BattleMatch Of(string[] blue, string[] red, int blueLevel = Level, int redLevel = Level) => new(
        Seed: 7,
        TurnLimit: 30,
        new Owner("ほしくず団", blue[0]),
        Team(blue, master => new(master, blueLevel), EngageContext.Plain),
        IsEnemy(red[0]) ? null : new Owner("あかつきの旅団", red[0]),
        Team(red, master => new(master, redLevel), EngageContext.Plain));

    /// <summary>A match in which only the user of a skill has anything to do, and has only that.</summary>
    public static BattleMatch Showing(UnitMaster user, Skill skill)
    {
        var own = Dummies(IsEnemy(user.Body) ? ["180001", "180002", "180001"] : ["110001", "110002", "110008"]);
        var foes = Dummies(IsEnemy(user.Body) ? ["110001", "110004", "110002"] : ["180002", "180001", "180004"]);
        // The user replaces the first dummy, so the first code in its own list only fills the
        // slot.
        own[0] = new(Places[0], new SimpleCombatUnitSource(user, Level, [skill]), new Hurt());
        // Enemies belong on the second side, so an enemy user swaps the two teams.
        return IsEnemy(user.Body) ? new(1, 500, null, foes, null, own) : new(1, 500, null, own, null, foes);
    }

    private static bool IsEnemy(string code) => (Master(code).Tags & CombatUnitTags.Enemy) != 0;

    /// <summary>
    /// Single throws if no master has the code, or more than one.
    /// </summary>
    private static UnitMaster Master(string code) => AllUnits.Single(master => master.Body == code);

    private static BattleMember[] Team(string[] codes, Func<UnitMaster, SimpleCombatUnitSource> source, IEngageContext condition) =>
        [.. codes.Zip(Places, (code, place) => new BattleMember(place, source(Master(code)), condition))];

    private static BattleMember[] Dummies(string[] codes) => Team(codes, master => new(master, CharacterLevel.Max, []), new Hurt());

    private sealed record Owner(string OwnerName, string Figure) : ITeamOwner
    {
        public int OwnerLevel => Level;

        public string OwnerIcon => Portrait.Face(Figure);
    }

    /// <summary>So that a heal has a use.</summary>
    private sealed class Hurt : IEngageContext
    {
        public HealthState Health => HealthState.Hurt(2000, 450);

        public IReadOnlyList<Func<CombatUnit, IEnchant>> MakeEnchants => [];
    }
}
