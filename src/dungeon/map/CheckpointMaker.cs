/*
 * Turns a node into a checkpoint by settling its type first and then drawing what that type holds,
 * all from one shared rng. Formations and crate tables are prepared once, at construction, from
 * the level and the gold bonus. Since each draw moves the shared source on, both the order of
 * calls to ToCheckpoint and the order of arguments inside it shape the rest of the floor.
 */
using Tavren.Math;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

/// <summary>Fills a floor's nodes with enemies, crates and relics. The order of the draws is part of every stored run.</summary>
internal sealed class CheckpointMaker(
    IRandomNumberGenerator rng, IOptions options, Condition condition, IReadOnlyDictionary<Vector2Node, NodeType> nodeTypes)
{
    private const float RareRate = 0.08f;
    private const float MaskRate = 0.1f;
    private const int StartId = 1;

    private readonly Dictionary<EnemyKind, IReadOnlyList<IDungeonEnemyComp>> comps =
        Enum.GetValues<EnemyKind>().ToDictionary(kind => kind, kind => options.Enemies(kind, condition.Level));

    private readonly Dictionary<EnemyKind, LotteryTable<CrateRank>> rewardTables = Enum.GetValues<EnemyKind>()
        .ToDictionary(kind => kind, kind => kind.RewardCrateLotteryTable().ApplyGoldBonus(condition.GoldCrateLotteryBonus));

    private readonly LotteryTable<CrateRank> treasureTable =
        DungeonMapHelper.LotteryTableOnTreasure.ApplyGoldBonus(condition.GoldCrateLotteryBonus);

    public Checkpoint ToCheckpoint(Vector2Node node, int id) => TypeOf(node) switch
    {
        NodeType.Enemy => Foe(id, node.Value, EnemyKind.Mob),
        NodeType.Elite => Foe(id, node.Value, EnemyKind.Elite),
        NodeType.RareMob => Foe(id, node.Value, EnemyKind.RareMob),
        NodeType.Boss => Boss(id, node.Value),
        NodeType.Rest => new Checkpoint.Rest(id, node.Value, DrawMask()),
        NodeType.Treasure => new Checkpoint.Treasure(id, node.Value, DrawMask(), treasureTable.Lottery(rng), options.Relics.Random(rng)),
        _ => throw new InvalidProgramException(),
    };

    /// <summary>
    /// A node listed in nodeTypes takes no draw here; any other takes one, which makes it a RareMob
    /// in about 8 of 100 cases.
    /// </summary>
    private NodeType TypeOf(Vector2Node node) =>
        nodeTypes.TryGetValue(node, out var type) ? type : rng.Lottery(RareRate) ? NodeType.RareMob : NodeType.Enemy;

    /// <summary>
    /// Draws in argument order: formation, mask, crate. Reordering them changes seeded floors.
    /// </summary>
    private Checkpoint.Enemy Foe(int id, Vec2 position, EnemyKind kind) =>
        new(id, position, kind, comps[kind].Random(rng), isStart: id == StartId, isGoal: false, DrawMask(), [DrawCrate(kind)]);

    /// <summary>
    /// The boss is never masked and skips the mask draw altogether.
    /// </summary>
    private Checkpoint.Enemy Boss(int id, Vec2 position) =>
        new(id, position, EnemyKind.Boss, comps[EnemyKind.Boss].Random(rng), isStart: false, isGoal: true, isMasked: false, LotteryRewardsForBoss());

    /// <summary>
    /// One crate comes from the Boss table, then ClearBonusCrates more from the RareMob table; a
    /// bonus of 2 gives three crates.
    /// </summary>
    private List<CrateRank> LotteryRewardsForBoss() =>
        [DrawCrate(EnemyKind.Boss), .. Enumerable.Repeat(EnemyKind.RareMob, options.ClearBonusCrates).Select(DrawCrate)];

    private bool DrawMask() => rng.Lottery(MaskRate);

    private CrateRank DrawCrate(EnemyKind kind) => rewardTables[kind].Lottery(rng);
}
