using R3;
using Tavren.Battles.AI;
using Tavren.Characters.VisualEffects;

namespace Tavren.Battles;

/// <summary>An action with a body of rules and, when the battle is shown, a direction that listens to the acting unit's body.</summary>
public abstract class TurnAction<TSelf>(CombatUnit active) : ITurnAction
    where TSelf : TurnAction<TSelf>
{
    public CombatUnit Active => active;

    public abstract int TurnCost { get; }

    /// <summary>No action, for a skill that cannot be used now.</summary>
    public static IEnumerable<ITurnAction> Empty() => [];

    /// <summary>The one action that a skill offers.</summary>
    public static IEnumerable<ITurnAction> Just(ITurnAction action) => [action];

    public Task Play(IBattleFacilitator facilitator, TurnAction.DirectingOption option) =>
        option.IsStandard(out var standard) ? PlayDirected(facilitator, standard) : Play(facilitator);

    public virtual TurnActionEfficacy Efficacy() => TurnActionEfficacy.NoAction(active, cost => cost);

    /// <summary>Applies the rules. It runs the same whether or not anything is shown.</summary>
    protected abstract Task Play(IBattleFacilitator facilitator);

    /// <summary>Sets up visual effects. It never changes the battle.</summary>
    protected virtual void Direction(DirectionContext context)
    {
    }

    private async Task PlayDirected(IBattleFacilitator facilitator, TurnAction.DirectingOption.Standard option)
    {
        var body = option.FindBody(active);
        var (events, end) = body.BeginTurnAction();

        // In this order, so that the stream completes before its subscriptions end.
        using var context = new DirectionContext((TSelf)this, events, option);
        using (end)
        {
            Direction(context);
            body.OnTurnActionEvent(TurnAction.Started);
            await Play(facilitator);
            body.OnTurnActionEvent(TurnAction.Ending);
        }
    }

    /// <summary>What a direction works with while its action plays.</summary>
    public sealed class DirectionContext(TSelf turnAction, Observable<TurnAction.Event> events, TurnAction.DirectingOption.Standard option)
        : ITurnActionDirectionContext, IDisposable
    {
        public TSelf TurnAction => turnAction;

        public Observable<TurnAction.Event> Events => events;

        public IVFXDirector VFX => option.VFX;

        public CompositeDisposable DisposeBag { get; } = [];

        ITurnAction ITurnActionDirectionContext.TurnAction => turnAction;

        public ICombatUnitBodyWithSubstance FindBody(CombatUnit unit) => option.FindBody(unit);

        public ICombatUnitBodyWithSubstance ActiveBody() => FindBody(turnAction.Active);

        public void Dispose() => DisposeBag.Dispose();
    }
}
