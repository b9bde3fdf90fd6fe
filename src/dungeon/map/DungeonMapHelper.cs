/*
 * Turns enemy kinds, crate ranks and floor codes into crate tables, display words and scenes
 * through maps built once for the class, and picks the formations that fit a level. Crate weights
 * start in one switch, become one shared table for each enemy kind, and can be rebuilt with more
 * weight on gold. A new enemy kind, crate rank or floor code needs its own entry here, or looking
 * it up throws.
 */
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

/// <summary>The crate tables, the choice of formations, and the scenes of each floor.</summary>
public static class DungeonMapHelper
{
    /// <summary>
    /// Built from the enum's values, so a kind without an arm in the weight switch throws while the
    /// class is being initialised, which makes the whole class unusable, not just that kind.
    /// </summary>
    private static readonly Dictionary<EnemyKind, LotteryTable<CrateRank>> enemyRewardCrateTables = Enum.GetValues<EnemyKind>()
        .ToDictionary(kind => kind, kind => LotteryTable.Create(EnemyRewardCrateLotteryTableSource(kind), isReduction: false));

    private static readonly Dictionary<CrateRank, string> rankLocalizationMap = new()
    {
        [CrateRank.Bronze] = "銅",
        [CrateRank.Silver] = "銀",
        [CrateRank.Gold] = "金",
    };

    private static readonly Dictionary<DungeonCode, DungeonSceneType> codeToSceneMap = new()
    {
        [DungeonCode.Floor1] = DungeonSceneType.DungeonFloor1,
        [DungeonCode.Floor2] = DungeonSceneType.DungeonFloor2,
        [DungeonCode.Floor1Tutorial] = DungeonSceneType.DungeonFloor1,
    };

    private static readonly Dictionary<DungeonCode, DungeonBattleSceneType> codeToBattleSceneMap = new()
    {
        [DungeonCode.Floor1] = DungeonBattleSceneType.DungeonBattle1,
        [DungeonCode.Floor2] = DungeonBattleSceneType.DungeonBattle2,
        [DungeonCode.Floor1Tutorial] = DungeonBattleSceneType.DungeonBattle1,
    };

    public static LotteryTable<CrateRank> LotteryTableOnTreasure { get; } =
        LotteryTable.Create(Weights(gold: 30, silver: 65, bronze: 5), isReduction: false);

    /// <summary>
    /// Each row but the boss's adds up to 100, so its weights read as percentages. Only gold has
    /// weight for a boss.
    /// </summary>
    public static IEnumerable<(CrateRank Item, int Weight)> EnemyRewardCrateLotteryTableSource(EnemyKind enemyKind) => enemyKind switch
    {
        EnemyKind.Mob => Weights(gold: 2, silver: 30, bronze: 68),
        EnemyKind.Elite => Weights(gold: 18, silver: 80, bronze: 2),
        EnemyKind.Boss => Weights(gold: 1, silver: 0, bronze: 0),
        EnemyKind.RareMob => Weights(gold: 80, silver: 19, bronze: 1),
        _ => throw new ArgumentException("Unexpected EnemyKind.", nameof(enemyKind)),
    };

    public static LotteryTable<CrateRank> RewardCrateLotteryTable(this EnemyKind kind) => enemyRewardCrateTables[kind];

    /// <summary>
    /// Builds a new table, so the shared one keeps its weights. A bonus of 5 turns a mob's 2, 30
    /// and 68 into 7, 30 and 68 out of 105: silver and bronze keep their weights but lose some of
    /// their share.
    /// </summary>
    public static LotteryTable<CrateRank> ApplyGoldBonus(this LotteryTable<CrateRank> table, int bonus) =>
        LotteryTable.Create(table.Rows.Select(row => (row.Item, row.Item == CrateRank.Gold ? row.Weight + bonus : row.Weight)));

    public static string Localized(this CrateRank rank) => rankLocalizationMap.TryGetValue(rank, out var word)
        ? word
        : throw new ArgumentException($"Unexpected CrateRank value. ({rank})", nameof(rank));

    /// <summary>The formations of a kind that can appear at a level, in the floor's order.</summary>
    public static IReadOnlyList<IDungeonEnemyComp> Enemies(this IOptions options, EnemyKind kind, int level) =>
        [.. options.AllEnemies.Where(comp => comp.EnemyKind == kind && comp.AppearingCondition.IsAppearing(options, level))];

    /// <summary>
    /// Throws KeyNotFoundException for a code that the map lacks.
    /// </summary>
    public static DungeonSceneType ToSceneType(this DungeonCode code) => codeToSceneMap[code];

    public static DungeonBattleSceneType ToBattleSceneType(this DungeonCode code) => codeToBattleSceneMap[code];

    private static (CrateRank, int)[] Weights(int gold, int silver, int bronze) =>
        [(CrateRank.Gold, gold), (CrateRank.Silver, silver), (CrateRank.Bronze, bronze)];
}
