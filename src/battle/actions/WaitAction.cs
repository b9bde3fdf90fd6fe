using Tavren.Battles.AI;

namespace Tavren.Battles;

/// <summary>Passes the turn for half the usual wait.</summary>
public sealed class WaitAction(CombatUnit active) : IWaitAction
{
    private const float PAUSE_SECONDS = 0.4f;

    public CombatUnit Active => active;

    // A unit of the shortest wait still gives up a turn, so that time moves on when every unit waits.
    public int TurnCost => int.Max(1, active.WaitTurn / 2);

    public Task Play(IBattleFacilitator facilitator, TurnAction.DirectingOption option)
    {
        active.Wait(TurnCost);
        return facilitator.Play(context => context.Clock.Delay(PAUSE_SECONDS));
    }

    public TurnActionEfficacy Efficacy() => TurnActionEfficacy.NoAction(active, _ => TurnCost);
}
