/*
 * Lays floors from fixed seeds and checks their shape, their repeatability, and the ranges of
 * levels and codes. The floor tests pass shipped options, or a with-copy that changes a few of
 * them, to the generator. Describe and Crates turn a map into two lists, the layout without crate
 * ranks and the crate ranks of its enemies, so that a comparison shows which of the two a change
 * has touched.
 */
using Tavren.Math;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons.Tests;

public class FloorGenerationTests
{
    private static readonly DungeonMapOptions Floor = Fixtures.Floor1;

    /// <summary>
    /// Describe leaves crate ranks out, so an equal description beside a higher count of gold
    /// crates pins the bonus to the crates. The last check, with seed 8, shows that the description
    /// does tell floors apart.
    /// </summary>
    [Fact]
    public void TheGoldBonusChangesCratesAndNothingElse()
    {
        var (plain, again, lucky) = (Floor.Generate(7), Floor.Generate(7), Floor.Generate(7, goldBonus: 10_000));

        Assert.Equal(Describe(plain), Describe(again));
        Assert.Equal(Crates(plain), Crates(again));
        Assert.Equal(Describe(plain), Describe(lucky));
        Assert.True(Crates(lucky).Count(rank => rank == CrateRank.Gold) > Crates(plain).Count(rank => rank == CrateRank.Gold));
        Assert.NotEqual(Describe(plain), Describe(Floor.Generate(8)));
    }

    [Fact]
    public void EveryRouteClimbsFromAMobThroughItsShareOfStopsToTheOnlyBoss()
    {
        var floor = Floor with { Length = 30, Width = 16, ClearBonusCrates = 3 };
        foreach (var map in Enumerable.Range(0, 50).Select(seed => floor.Generate(seed)))
        {
            var all = map.Entire.Vertices();
            var boss = Assert.Single(all.OfType<Checkpoint.Enemy>(), enemy => enemy.Kind == EnemyKind.Boss);
            Assert.Equal((map.Goal, true, false), (boss, boss.IsGoal, boss.IsMasked));
            // The boss gives one crate plus the 3 bonus crates set above, so 4.
            Assert.Equal((4, CrateRank.Gold), (boss.RewardCrateRanks.Count, boss.RewardCrateRanks[0]));
            Assert.Same(map.Start, Assert.Single(all, each => each.IsStart));
            Assert.Equal(Enumerable.Range(1, all.Count), all.Select(each => each.Id));
            Assert.All(map.Entire.Nexts(map.Start), first => Assert.Equal(EnemyKind.Mob, Assert.IsType<Checkpoint.Enemy>(first).Kind));
            // Height rises strictly along each edge, so no route can loop, and the boss can reach
            // neither the start nor itself.
            Assert.All(map.Entire.Edges, edge => Assert.True(edge.Begin.Position.y < edge.End.Position.y));
            Assert.All(map.Paths, route => Assert.Contains(route.Vertices(), each => each is Checkpoint.Enemy { Kind: EnemyKind.Elite }));
            Assert.Equal((true, false, false), (map.IsReachable(map.Start, boss), map.IsReachable(boss, map.Start), map.IsReachable(boss, boss)));
        }
    }

    [Fact]
    public void ALayoutWithNoWayThroughIsDrawnAgain()
    {
        // Samples the first layout as the generator does: half of width 16 and length 30 give 8
        // and 15, and the two given points are the start and the goal. Seed and arguments must
        // match the generator's own, or the last check would compare with a layout that was never
        // drawn. Sharing nothing but the two ends means that the other points came from a later
        // draw.
        var firstLayout = new Ellipse(Vec2.Zero, 8, 15).PoissonDiskSampling(StandardRandom.Create(1876), 2.4f, 4.8f, [new(0, -15), new(0, 15)]);

        var map = (Floor with { Length = 30, Width = 16 }).Generate(1876);

        Assert.True(map.IsReachable(map.Start, map.Goal));
        Assert.Equal([map.Start.Position, map.Goal.Position], firstLayout.Intersect(map.Entire.Vertices().Select(each => each.Position)));
    }

    // These seeds once laid a start that led straight, or through a single mob, to the boss: the first three with nothing else, the
    // last two after one or two longer routes, so that most routes were that short one and the floor had no rest.
    [Theory]
    [InlineData(false, 2085895628)]
    [InlineData(false, 2144294056)]
    [InlineData(true, 700526217)]
    [InlineData(false, 95718)]
    [InlineData(true, 48964)]
    public void AFloorWhoseStartLeadsStraightToTheBossIsLaidAgain(bool isTutorial, int seed)
    {
        var floor = isTutorial ? Fixtures.Floor1Tutorial : Floor;

        var map = floor.Generate(seed);

        var all = map.Entire.Vertices();
        Assert.True(all.Count >= 3 + floor.EliteMinPerRoute + floor.TreasureMinPerRoute + floor.RestMinPerRoute, $"{all.Count} checkpoints");
        Assert.Contains(all, each => each is Checkpoint.Treasure);
        Assert.Contains(all, each => each is Checkpoint.Rest);
        // Start, one mob and boss make three checkpoints, the short route that must not come back.
        Assert.All(map.Paths, route => Assert.True(route.Vertices().Count > 3, $"{route.Vertices().Count} on a route"));
        Assert.Equal(floor.EliteMinPerRoute > 0, all.Any(each => each is Checkpoint.Enemy { Kind: EnemyKind.Elite }));
        Assert.Equal(Describe(map), Describe(floor.Generate(seed)));
    }

    [Fact]
    public async Task ARouteSearchThatFindsNoneIsLoggedAndLeavesTheFloorAsItIs()
    {
        var lines = new List<string>();

        var map = await DungeonMap.Gen(StandardRandom.Create(0), Floor, new Condition(Level: 1), lines.Add);

        // The floor's four routes leave no fifth, and its first layout was taken.
        Assert.Equal(4, map.Paths.Count);
        Assert.Equal(["[mapgen] Unreached path."], lines);
        // Generate passes no log callback, so equal floors show that logging takes no part in the
        // draws.
        Assert.Equal(Describe(Floor.Generate(0)), Describe(map));
    }

    [Fact]
    public async Task AFloorLaidAgainReportsOnlyHowItsKeptLayoutEnded()
    {
        var lines = new List<string>();

        // Seed 47's first layout is too short, and both it and the layout kept run out of routes.
        var map = await DungeonMap.Gen(StandardRandom.Create(47), Floor, new Condition(Level: 1), lines.Add);

        // Two layouts ran out of routes, yet one line is logged: the rejected layout's message
        // must not reach the caller.
        Assert.Equal(["[mapgen] Unreached path."], lines);
        Assert.Equal(Describe(Floor.Generate(47)), Describe(map));
    }

    [Fact]
    public void OptionsThatAskMoreThanTheFloorHoldsStillLayAFloor()
    {
        var map = (Floor with { EliteMinPerRoute = 40, EliteMaxPerRoute = 40 }).Generate(0);

        Assert.True(map.IsReachable(map.Start, map.Goal));
        Assert.Contains(map.Entire.Vertices(), each => each is Checkpoint.Enemy { Kind: EnemyKind.Elite });
    }

    /// <summary>
    /// Assert.Throws accepts the exact type alone, so the exception must leave Generate as it is
    /// and not inside an AggregateException.
    /// </summary>
    [Fact]
    public void AFloorThatNoRouteCanCrossFailsAfterAFewTries() =>
        Assert.Contains("No route", Assert.Throws<InvalidOperationException>(() => (Floor with { Width = 0.001f }).Generate(1)).Message);

    /// <summary>
    /// Both ends of the range 4 to 9 count as inside. The mob query stays empty even there, because
    /// the sole formation is an elite one.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void AFormationAppearsThroughoutItsLevels(int level, bool appears)
    {
        var comp = new DungeonEnemyComp { EnemyKind = EnemyKind.Elite, AppearingCondition = new LevelRangeEnemyAppearanceCondition(4, 9) };
        var floor = Floor with { AllEnemies = [comp] };

        Assert.Equal((appears, false), (floor.Enemies(EnemyKind.Elite, level).Any(), floor.Enemies(EnemyKind.Mob, level).Any()));
    }

    /// <summary>
    /// Valid offsets run from 1 to 999, over a base of 170000 for dungeons and 171000 for relics.
    /// Outside them TryConvert answers false, while Of and FromId throw; FromId takes the bare
    /// offset.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(999, true)]
    [InlineData(1000, false)]
    public void CodesKeepToTheirRanges(int offset, bool isValid)
    {
        Assert.Equal((isValid, isValid), (DungeonCode.TryConvert(170000 + offset, out _), RelicCode.TryConvert(171000 + offset, out _)));
        Assert.Equal(isValid, Record.Exception(() => DungeonCode.Of(170000 + offset)) is not UnexpectedDungeonCodeException);
        Assert.Equal(isValid, Record.Exception(() => RelicCode.FromId(offset)) is not ArgumentOutOfRangeException);
    }

    /// <summary>
    /// Lists edges by their end, so the start shows up just as an Id. Crate ranks are left out
    /// because the gold bonus changes them.
    /// </summary>
    private static List<object?> Describe(DungeonMap map) =>
    [
        map.OriginSeed,
        .. map.Entire.Edges.Select(edge => (object?)(edge.Begin.Id, edge.End.Id, edge.End.Position, edge.End.IsMasked,
            (edge.End as Checkpoint.Enemy)?.Comp, (edge.End as Checkpoint.Treasure)?.Relic)),
    ];

    private static List<CrateRank> Crates(DungeonMap map) =>
        [.. map.Entire.Vertices().OfType<Checkpoint.Enemy>().SelectMany(enemy => enemy.RewardCrateRanks)];
}
