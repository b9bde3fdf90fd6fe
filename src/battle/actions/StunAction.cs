/*
 * Takes the unit's WaitTurn as the cost and spends it through Wait. Play ignores its facilitator
 * and option, and finishes at once.
 */
using Tavren.Battles.AI;

namespace Tavren.Battles;

/// <summary>The turn that a stunned unit loses.</summary>
public sealed class StunAction(CombatUnit active) : IStunAction
{
    public CombatUnit Active => active;

    public int TurnCost => active.WaitTurn;

    public Task Play(IBattleFacilitator facilitator, TurnAction.DirectingOption option)
    {
        active.Wait(TurnCost);
        return Task.CompletedTask;
    }

    public TurnActionEfficacy Efficacy() => TurnActionEfficacy.NoAction(active, waitTurn => waitTurn);
}
