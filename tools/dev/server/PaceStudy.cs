/*
 * Measures how fast new accounts advance, by playing 40 runs with each of several bots on one
 * server. In each run Career simulates the battles with an Expedition, using the party as the
 * account then stands, and has the bot report the crates and the outcome, so that the server's
 * rewards shape the next run. It records a Step after each run. Run averages the steps across the
 * careers, and fails the report if characters or equipment come too slowly.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Dev.Dungeon;
using Tavren.Dev.Measuring;
using Tavren.Dungeons;
using Tavren.Server;
using Tavren.Services;

namespace Tavren.Dev.Server;

/// <summary>New players who fight every battle for real and live on what the crates hold: they spend gold, but never a gem.</summary>
internal sealed class PaceStudy : IBalanceStudy
{
    private const int Runs = 40;
    private const int MaxRunsToFourthCharacter = 16;
    private const int LevelsBackAfterDefeat = 2;

    public string Name => "pace";

    public void Run(Report report)
    {
        using var folder = new ScratchFolder();
        using var server = new GameServer(folder.Options(seed: 1));
        var seeds = Enumerable.Range(0, report.Size(full: 40, brief: 8));
        // ToList plays the careers once, here. A lazy query would play them again, with new
        // accounts, at each use below.
        var careers = seeds.Select(seed => Career(new Bot(new(server.Handle), seed).Join())).ToList();
        foreach (var run in new[] { 1, 5, 10, 15, 20, 30, Runs })
        {
            // Runs are counted from 1 and the list from 0, so the figures after run 5 are in
            // element 4.
            var after = careers.ConvertAll(career => career[run - 1]);
            report.Figure(
                $"pace_after_{run}_runs",
                $"cleared level {after.Average(step => step.ClearedLevel):0.0}, party level {after.Average(step => step.PartyLevel):0.0}, "
                + $"rank {after.Average(step => step.Rank):0.0}, {after.Average(step => step.Characters):0.0} characters");
        }

        // Counts the runs that ended with no more characters than a party holds, and adds one:
        // after 11 such runs the answer is 12. A career that never gets there gives 41, one more
        // than the runs played.
        var toFourth = careers.Select(career => career.Count(step => step.Characters <= Tariff.PARTY_SIZE) + 1).Order().ToList();
        var steps = careers.SelectMany(career => career).ToList();
        var upgrades = steps.Average(step => step.FoundUpgrade ? 1 : 0);
        report.Figure("pace_runs_to_fourth_character", $"median {toFourth[toFourth.Count / 2]}, from {toFourth[0]} to {toFourth[^1]}");
        report.Figure("pace_runs_cleared", steps.Average(step => step.IsClear ? 1 : 0));
        report.Figure("pace_runs_with_better_equipment", upgrades);
        // Each limit is checked on its own: a median of 16 still passes, while upgrades in exactly
        // half of the runs fail.
        if (toFourth[toFourth.Count / 2] > MaxRunsToFourthCharacter || upgrades <= 0.5)
        {
            report.Fail("the fourth character comes too late, or most runs bring nothing to wear");
        }
    }

    private static List<Step> Career(Bot bot)
    {
        // The presents are taken before the refresh, so that Dress can choose from them.
        bot.AcceptPresents();
        bot.Refresh().Dress();
        List<Step> steps = [];
        for (var run = 0; run < Runs; run++)
        {
            bot.Refresh().Grow();
            // With 7 as the highest level, a clear leads to 8 and any other result to 5. With 2 it
            // would lead to 0, so 1 is the least. The first run has no step before it and counts
            // as following a clear.
            var level = steps is [.., { IsClear: false }] ? int.Max(1, bot.HighestLevel - LevelsBackAfterDefeat) : bot.HighestLevel + 1;
            // Runs 0 to 19 are on the first floor. From 20 on, even runs stay there and odd ones
            // go to the second.
            var floor = run < Runs / 2 || run % 2 == 0 ? Floors.All.Floor1()! : Floors.All.Floor2()!;
            // Refreshed again because Grow may have changed the account, and the simulated party
            // must match what the server holds.
            var party = new FieldedParty(bot.Refresh().Me.ToData(MissionMasterDao.Shipped));
            var end = new Expedition(floor, level, party, seed: bot.Me.id + run).Finish();
            bot.Explore(floor.Code, level, end.Player.TakenTreasures, end.ResultType);
            // The refresh brings in what the reported crates gave, without which Dress could not
            // find an upgrade among it.
            var foundUpgrade = bot.Refresh().Dress();
            bot.Tidy();
            bot.Refresh().Grow();
            // Experience can amount to a higher level than the member's rank permits, so the level
            // is capped at the rank's maximum before averaging.
            steps.Add(new(
                end.ResultType == DungeonRun.ResultType.Clear,
                foundUpgrade,
                bot.HighestLevel,
                bot.Members.Average(member => int.Min(CharacterLevel.FromExp(member.exp), ((CharacterRank)member.rank).MaxLevel())),
                bot.Members.Average(member => member.rank),
                bot.Me.characters!.Count));
        }

        return steps;
    }

    private sealed record Step(bool IsClear, bool FoundUpgrade, int ClearedLevel, double PartyLevel, double Rank, int Characters);
}
