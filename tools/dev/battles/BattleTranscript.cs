using R3;
using Tavren.Battles;

namespace Tavren.Dev.Battles;

/// <summary>What happened in a battle, without the identities that differ from one run to the next.</summary>
internal sealed class BattleTranscript
{
    private readonly List<string> lines = [];
    private readonly List<BattleOnLogic.TurnAffected> effects = [];
    private IDisposable? watching;

    /// <summary>Give it every event of the turn loop, before the event is acted on.</summary>
    public void Record(BattleEvent battleEvent)
    {
        switch (battleEvent)
        {
            case BattleEvent.ActionSelected step:
                effects.Clear();
                watching = step.Field.AllUnits().ToList()
                    .Select(unit => unit.AffectedAsObservable().Select(affected => new BattleOnLogic.TurnAffected(unit, affected)))
                    .Merge()
                    .Subscribe(effects.Add);
                break;
            case BattleEvent.OnCleanup cleanup:
                watching?.Dispose();
                lines.Add(Describe(cleanup.PlayedAction, effects));
                break;
            case BattleEvent.Ended ended:
                lines.Add(Describe(ended));
                break;
        }
    }

    /// <summary>Throws unless the log has the same actions, effects and end. The next draw stands for the number of draws taken.</summary>
    public void MustMatch(BattleEmulated log)
    {
        string[] logged = [.. log.Turns.Select(turn => Describe(turn.Action, turn.Affected)), Describe(log.Ended)];
        if (!logged.SequenceEqual(lines))
        {
            throw new BattleException($"The replay differs: {logged.Zip(lines).FirstOrDefault(pair => pair.First != pair.Second)}");
        }
    }

    private static string Describe(ITurnAction action, IEnumerable<BattleOnLogic.TurnAffected> effects) =>
        action.Localized($"{action.Active}") + string.Concat(effects.Select(effect => effect.Affected switch
        {
            AttackEffect.Result attack => $" {effect.Unit} {attack.DamageResult}",
            HealEffect.Result heal => $" {effect.Unit} +{heal.Healed}",
            var other => $" {effect.Unit} {other.Affector.GetType()}",
        }));

    private static string Describe(BattleEvent.Ended ended) =>
        $"{ended.Decided}, next draw {ended.Field.RNG.Next()}:"
        + string.Concat(ended.Field.AllUnits().Select(unit => $" {unit} {unit.Health} {unit.Mana} {unit.RemainWaitTurn}"));
}
