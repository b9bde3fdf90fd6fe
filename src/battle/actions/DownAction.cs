using Tavren.Battles.AI;

namespace Tavren.Battles;

/// <summary>The turn of a unit that was knocked out in its own upkeep.</summary>
public sealed class DownAction(CombatUnit active) : IDownAction
{
    public CombatUnit Active => active;

    public int TurnCost => 0;

    public Task Play(IBattleFacilitator facilitator, TurnAction.DirectingOption option) => Task.CompletedTask;

    public TurnActionEfficacy Efficacy() => TurnActionEfficacy.NoAction(active, _ => 0);
}
