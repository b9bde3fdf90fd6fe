using System.Diagnostics;
using Tavren.Assets;
using Tavren.Dev.Measuring;
using Tavren.Dungeons;

namespace Tavren.Dev.Dungeon;

internal static class Floors
{
    public static DungeonMapOptionsList All { get; } = DungeonMapOptionsList.Load(AssetStore.Shipped);

    public static DungeonMap Generate(this DungeonMap.IOptions floor, int seed, int level) =>
        DungeonMap.Gen(StandardRandom.Create(seed), floor, new DungeonMap.Condition(level)).Result;
}

/// <summary>Every seed must give a floor whose goal can be reached from every checkpoint.</summary>
internal sealed class FloorSoak : ISoak
{
    public string Name => "floors";

    public void Run(Report report)
    {
        var seeds = report.Size(full: 100_000, brief: 300);
        foreach (var floor in Floors.All)
        {
            var checkpoints = 0;
            Parallel.For(0, seeds, seed =>
            {
                try
                {
                    var map = floor.Generate(seed, level: 1 + seed % DungeonMapOptions.MaxLevel);
                    Interlocked.Add(ref checkpoints, map.Entire.Vertices().Count);
                    if (map.Entire.Vertices().FirstOrDefault(each => !each.IsGoal && !map.IsReachable(each, map.Goal)) is { } stranded)
                    {
                        report.Fail($"floor {floor.Code}, seed {seed}: {stranded} leads nowhere");
                    }
                }
                catch (InvalidOperationException failure)
                {
                    report.Fail($"floor {floor.Code}, seed {seed}: {failure.Message}");
                }
            });
            report.Figure($"floor_{floor.Code}_seeds", seeds);
            report.Figure($"floor_{floor.Code}_mean_checkpoints", (double)checkpoints / seeds);
        }
    }
}

/// <summary>The mean time to generate the slowest floor, and the time of the slowest seed.</summary>
internal sealed class FloorBenchmark : IBenchmark
{
    private const int WarmUpSeeds = 200;
    private const int Suspects = 20;
    private const int Retries = 3;

    public string Name => "floors";

    public void Run(Report report)
    {
        var seeds = report.Size(full: 2000, brief: 200);

        // Some floors first, for the code to be compiled to its full speed, which a player waits for only once.
        foreach (var floor in Floors.All)
        {
            Enumerable.Range(seeds, WarmUpSeeds).ToList().ForEach(seed => floor.Generate(seed, level: 1));
        }

        var times = Floors.All.ToDictionary(
            floor => floor, floor => Enumerable.Range(0, seeds).ToDictionary(seed => seed, seed => Time(floor, seed)));
        report.Figure("floor_ms", times.Values.Max(floor => floor.Values.Average()));

        // A pause of the whole process can fall on any seed, so the slowest are timed again and each keeps its best.
        report.Figure("floor_slowest_ms", times.Max(floor => floor.Value.OrderByDescending(seed => seed.Value).Take(Suspects)
            .Max(seed => Enumerable.Range(0, Retries).Min(_ => Time(floor.Key, seed.Key)))));
    }

    private static double Time(DungeonMapOptions floor, int seed)
    {
        var clock = Stopwatch.StartNew();
        floor.Generate(seed, level: 1);
        return clock.Elapsed.TotalMilliseconds;
    }
}

/// <summary>The floors check themselves as they load; relics must have distinct ids and descriptions that can be filled.</summary>
internal sealed class DungeonCheck : IContentCheck
{
    public string Name => "dungeons";

    public void Run(Report report)
    {
        var relics = RelicProvider.Load(AssetStore.Shipped).ToList();
        foreach (var twins in relics.GroupBy(relic => relic.Code).Where(group => group.Count() > 1))
        {
            report.Fail($"more than one relic has the code {twins.Key}");
        }

        foreach (var relic in relics.Where(relic => relic.relicName.Length == 0 || relic.Description().Length == 0))
        {
            report.Fail($"relic {relic.Code} lacks a name or a description");
        }

        report.Figure("floors", Floors.All.Count());
        report.Figure("relics", relics.Count);
    }
}
