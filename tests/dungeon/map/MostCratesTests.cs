using Tavren.Assets;
using Tavren.Battles;
using Tavren.Math;
using static Tavren.Dungeons.DungeonMap;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Dungeons.Tests;

public sealed class MostCratesTests
{
    /// <summary>The most crowded floor known: its richest way carries 17 crates, and 18 with the start's, which no run fights.</summary>
    private const int CrowdedSeed = 1068014088;

    public static TheoryData<int, int, int> Floors => new()
    {
        { DungeonCode.Floor1Tutorial, 42, 41 },
        { DungeonCode.Floor1, 42, 43 },
        { DungeonCode.Floor2, 91, 93 },
    };

    /// <summary>
    /// The figures of the shipped floors, and the densest regular arrangement of points the sampler's distance apart in each floor's
    /// ellipse stays within the checkpoints that the floor can hold: a bound below what the ellipse can hold would be no bound.
    /// </summary>
    [Theory]
    [MemberData(nameof(Floors))]
    public void AFloorHoldsNoMoreCheckpointsThanItsEllipsePacksAndARunCarriesACrateForEachButTheStartAndTheBossesBonus(
        int code, int checkpoints, int crates)
    {
        var floor = Floor(code);

        Assert.Equal((checkpoints, crates), (MostCheckpoints(floor), MostCratesARunCanCarry(floor)));
        var packed = HexagonalPacking(floor.Width / 2, floor.Length / 2, FloorRoutes.MinDistance + 1e-3f);
        Assert.InRange(packed, checkpoints * 4 / 5, checkpoints);
    }

    /// <summary>Thousands of floors of each kind: none holds more checkpoints, and no way carries more crates, than the floor's most.</summary>
    [Theory]
    [MemberData(nameof(Floors))]
    public void NoGeneratedFloorCarriesMoreThanItsMost(int code, int checkpoints, int crates)
    {
        var floor = Floor(code);
        var (mostHeld, mostCarried) = (0, 0);
        for (var seed = 0; seed < 3000; seed++)
        {
            var map = floor.Generate(seed * 7919 + code);
            var all = map.Entire.Vertices();
            Assert.All(all, each => Assert.Equal(each.IsGoal ? 1 + floor.ClearBonusCrates : each is Checkpoint.Rest ? 0 : 1, CratesAt(each)));
            (mostHeld, mostCarried) = (int.Max(mostHeld, all.Count), int.Max(mostCarried, RichestWay(map)));
        }

        Assert.InRange(mostHeld, 3, checkpoints);
        Assert.InRange(mostCarried, 1, crates);
    }

    [Fact]
    public void TheMostCrowdedFloorKnownStandsWithinItsMostAndARunOnItsRichestWayBringsBackItsCrates()
    {
        var map = Fixtures.Floor2.Generate(CrowdedSeed);
        using var run = new DungeonRun();
        var party = new Dictionary<ICombatUnitConvertible, UnitCondition> { [Fixtures.Unit()] = UnitCondition.Best() };
        run.Transition((State.Ready)run.Current, ready => ready.Gen());
        run.Transition((State.Generating)run.Current, generating => generating.Finish(map));
        run.Transition((State.Generated)run.Current, generated => generated.Start(party, [], [], [], isInBattle: false));
        while (run.Current is State.Standby standby)
        {
            var next = standby.Nexts().MaxBy(each => CratesAt(each) + Richest(map, each))!;
            run.Transition(standby, waiting => waiting.FaceTo(next).Depart().Arrive() switch
            {
                State.OnBattle battle => battle.BattleEnd(BattleDecided.WonBy(TeamId.Blue), (_, old) => old),
                State.OnRest rest => rest.Healed(),
                State.OnTreasure treasure => treasure.TakeCrate().Completed(),
                var other => other,
            });
        }

        Assert.IsType<State.Finished>(run.Current);
        Assert.Equal((17, 17), (run.Current.Player.TakenTreasures.Count, RichestWay(map)));
        Assert.InRange(RichestWay(map), 0, MostCratesARunCanCarry(Fixtures.Floor2));
    }

    private static DungeonMapOptions Floor(int code) =>
        DungeonMapOptionsList.Load(AssetStore.Shipped).Single(floor => floor.Code == DungeonCode.Of(code));

    private static int CratesAt(Checkpoint checkpoint) => checkpoint switch
    {
        Checkpoint.Enemy enemy => enemy.RewardCrateRanks.Count,
        Checkpoint.Treasure => 1,
        _ => 0,
    };

    /// <summary>The most crates on a way from the start, whose own crate no run fights for.</summary>
    private static int RichestWay(DungeonMap map) => Richest(map, map.Start);

    /// <summary>The most crates that the checkpoints after this one can give on the way up.</summary>
    private static int Richest(DungeonMap map, Checkpoint from)
    {
        var most = new Dictionary<Checkpoint, int>();
        return After(from);

        int After(Checkpoint checkpoint) => most.TryGetValue(checkpoint, out var known)
            ? known
            : most[checkpoint] = map.Entire.Nexts(checkpoint).Select(next => CratesAt(next) + After(next)).DefaultIfEmpty().Max();
    }

    /// <summary>The most points of a hexagonal lattice of this spacing that some offset of it puts in the ellipse.</summary>
    private static int HexagonalPacking(float across, float along, float spacing)
    {
        const int offsets = 8;
        var rows = spacing * float.Sqrt(3) / 2;
        return (from shiftX in Enumerable.Range(0, offsets)
                from shiftY in Enumerable.Range(0, offsets)
                select (from row in Enumerable.Range(-40, 81)
                        from column in Enumerable.Range(-40, 81)
                        let x = (column + (row & 1) * 0.5f + shiftX / (float)offsets) * spacing
                        let y = (row + shiftY / (float)offsets) * rows
                        where x * x / (across * across) + y * y / (along * along) <= 1
                        select 0).Count()).Max();
    }
}
