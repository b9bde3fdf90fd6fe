/*
 * Plays one range of seeds against each shipped enemy and reports how the party fares. RandomMatch
 * builds an encounter from a seed, Emulated plays it to its end, and the averages over those
 * battles go to the Report. Too much waiting is the one figure that fails the study.
 */
using Tavren.Battles;
using Tavren.Dev.Measuring;
using Tavren.Masters;

namespace Tavren.Dev.Battles;

/// <summary>How hard each enemy is, at its own level, for a fresh party of three that wears nothing.</summary>
internal sealed class EnemyBalance : IBalanceStudy
{
    private const double MAX_WAIT_SHARE = 0.15;

    private static readonly Stage stage = new(10, CharacterRank.D);

    public string Name => "enemies";

    public void Run(Report report)
    {
        var seeds = Enumerable.Range(0, report.Size(full: 1_000, brief: 200));
        foreach (var enemy in MasterSet.Shipped.EnemyMasterDao.List)
        {
            // Kept as a list, since each average below reads it and a lazy query would play the
            // battles again.
            var battles = seeds.Select(seed => new RandomMatch(seed).Encounter(stage, enemy).Emulated()).ToList();
            var wins = battles.Average(battle => battle.Ended.Decided.Winner == TeamId.Blue ? 1 : 0);
            var healthLost = battles.SelectMany(battle => battle.Ended.Field.Blue.Units())
                .Average(unit => (double)unit.MissingHP / unit.MaxHealth);
            // Turns of all battles are pooled, so long battles weigh more.
            var waiting = battles.SelectMany(battle => battle.Turns).Average(turn => turn.Action.IsWait() ? 1 : 0);
            var turns = battles.Average(battle => battle.Turns.Count);
            report.Figure($"enemy_{enemy.Id}", $"beaten {wins:0%} in {turns:0.0} turns, health lost {healthLost:0%}, waiting {waiting:0%}");
            if (waiting > MAX_WAIT_SHARE)
            {
                report.Fail($"{waiting:0%} of the turns against enemy {enemy.Id} are spent waiting");
            }
        }
    }
}
