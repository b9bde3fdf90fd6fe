/*
 * Measures how many actions a second emulated arena matches reach, and how much memory each action
 * allocates. Measure prepares the matches and times a second round of Play, and Run holds only the
 * unequipped rate to the required minimum.
 */
using System.Diagnostics;
using Tavren.Battles;
using Tavren.Dev.Measuring;

namespace Tavren.Dev.Battles;

/// <summary>How fast one core plays and records arena matches, building their units included.</summary>
internal sealed class BattleBenchmark : IBenchmark
{
    private const int MATCHES_PER_STAGE = 250;
    private const int REQUIRED_ACTIONS_PER_SECOND = 50_000;

    public string Name => "battles";

    public void Run(Report report)
    {
        // This is the length of one round. Two measurements of two rounds each make a full run
        // last at least 12 seconds.
        var duration = TimeSpan.FromSeconds(report.Size(full: 3, brief: 1));
        var bare = Measure(isEquipped: false, duration);
        report.Figure("battle_actions_per_second", $"{bare.ActionsPerSecond}");
        report.Figure("battle_bytes_per_action", $"{bare.BytesPerAction}");
        report.Figure("equipped_battle_actions_per_second", $"{Measure(isEquipped: true, duration).ActionsPerSecond}");
        if (bare.ActionsPerSecond < REQUIRED_ACTIONS_PER_SECOND)
        {
            report.Fail($"battles play fewer than {REQUIRED_ACTIONS_PER_SECOND} actions a second");
        }
    }

    private static (long ActionsPerSecond, long BytesPerAction) Measure(bool isEquipped, TimeSpan duration)
    {
        var seeds = Enumerable.Range(0, MATCHES_PER_STAGE);
        // ToArray creates the matches before the clock starts, with the same seeds for each stage.
        var matches = Stage.Studied.SelectMany(_ => seeds, (stage, seed) => new RandomMatch(seed).Arena(stage, isEquipped)).ToArray();

        // The first round lets the runtime finish optimising.
        Play(matches, duration);
        // The counter covers this thread alone, so Play has to stay on it.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        var actions = Play(matches, duration);
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return ((long)(actions / seconds), (GC.GetAllocatedBytesForCurrentThread() - allocated) / actions);
    }

    private static long Play(BattleMatch[] matches, TimeSpan duration)
    {
        var actions = 0L;
        // The clock is read only between passes over the whole set, so a round overruns; the rate
        // is therefore taken from the time measured, not the time asked for.
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < duration;)
        {
            actions += matches.Sum(match => match.Emulated().Turns.Count);
        }

        return actions;
    }
}
