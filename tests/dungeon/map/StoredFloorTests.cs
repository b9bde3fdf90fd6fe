using System.Globalization;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons.Tests;

/// <summary>
/// A resumed run lays its floor again from the stored seed, so the floor of a seed must stay what players were given: every point,
/// checkpoint, route, crate and draw, and the seeds of its battles.
/// </summary>
public class StoredFloorTests
{
    // Written down from the floor as it was laid when this test was made; change it only with a change that means to move floors.
    private const string Floor = """
        origin seed 1751286527
        battle 0 seed 1781152301
        battle 1 seed 1232145201
        battle 2 seed 56300808
        battle 3 seed 377630349
        battle 4 seed 837288119
        1 Enemy at (0, -10) start Mob comp 1 crates Bronze
        2 Enemy at (-1.775663, -7.0884533) Mob comp 0 crates Bronze
        3 Enemy at (-0.6883075, -4.492384) Elite comp 14 crates Gold
        4 Rest at (-1.555409, 0.33717513) masked
        5 Treasure at (-0.90400195, 3.368015) crate Silver relic 6
        6 Enemy at (0.38777173, 6.590322) Elite comp 14 crates Gold
        7 Enemy at (0, 10) goal Boss comp 20 crates Gold,Gold,Gold
        8 Enemy at (1.8554357, -7.5504956) Mob comp 2 crates Bronze
        9 Treasure at (2.517382, -4.1741686) crate Gold relic 2
        10 Rest at (3.7341905, -0.03242159)
        11 Treasure at (2.362995, 3.3476095) masked crate Silver relic 6
        12 Enemy at (-3.425251, 4.4455805) Mob comp 3 crates Bronze
        13 Enemy at (-2.072978, 7.717247) Mob comp 2 crates Silver
        route 0: 1 2 3 4 5 6 7
        route 1: 1 8 9 10 11 6 7
        route 2: 1 8 3 4 5 6 7
        route 3: 1 8 3 4 5 12 13 7
        """;

    [Fact]
    public void TheFirstFloorOfSeedZeroIsLaidAsBefore()
    {
        var expected = Floor.ReplaceLineEndings("\n").Split('\n');

        var actual = Dump(Fixtures.Floor1, Fixtures.Floor1.Generate(0));

        // Line by line, so that a failure names the first line that moved.
        Assert.Equal(expected, actual);
    }

    private static List<string> Dump(DungeonMapOptions options, DungeonMap map)
    {
        var lines = new List<string> { $"origin seed {map.OriginSeed}" };
        var player = DungeonRun.PlayerState.Empty.Ready(map.OriginSeed);
        for (var battle = 0; battle < 5; battle++, player = player.Battled())
        {
            lines.Add($"battle {battle} seed {player.NextBattleSeed()}");
        }

        lines.AddRange(map.Entire.Vertices().OrderBy(each => each.Id).Select(each => $"{Describe(each)}{Fill(options, each)}"));
        lines.AddRange(map.Paths.Select((route, index) =>
            $"route {index}: {string.Join(" ", route.Edges.Select(edge => edge.Begin.Id).Append(route.Edges[^1].End.Id))}"));
        return lines;
    }

    private static string Describe(Checkpoint checkpoint) => string.Create(
        CultureInfo.InvariantCulture,
        $"{checkpoint.Id} {checkpoint.GetType().Name} at ({checkpoint.Position.x:R}, {checkpoint.Position.y:R})" +
        $"{(checkpoint.IsStart ? " start" : "")}{(checkpoint.IsGoal ? " goal" : "")}{(checkpoint.IsMasked ? " masked" : "")}");

    private static string Fill(DungeonMapOptions options, Checkpoint checkpoint) => checkpoint switch
    {
        Checkpoint.Enemy enemy => $" {enemy.Kind} comp {Comp(options, enemy)} crates {string.Join(",", enemy.RewardCrateRanks)}",
        Checkpoint.Treasure treasure => $" crate {treasure.Crate} relic {treasure.Relic?.Id.ToString(CultureInfo.InvariantCulture) ?? "none"}",
        _ => "",
    };

    private static string Comp(DungeonMapOptions options, Checkpoint.Enemy enemy) =>
        enemy.Comp is DungeonEnemyComp comp ? $"{options.AllEnemies.ToList().IndexOf(comp)}" : "none";
}
