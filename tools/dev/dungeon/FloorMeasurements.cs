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

/// <summary>The mean time to generate the slowest floor.</summary>
internal sealed class FloorBenchmark : IBenchmark
{
    public string Name => "floors";

    public void Run(Report report)
    {
        var seeds = report.Size(full: 2000, brief: 200);
        report.Figure("floor_ms", Floors.All.Max(floor =>
        {
            var clock = Stopwatch.StartNew();
            for (var seed = 0; seed < seeds; seed++)
            {
                floor.Generate(seed, level: 1);
            }

            return clock.Elapsed.TotalMilliseconds / seeds;
        }));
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
