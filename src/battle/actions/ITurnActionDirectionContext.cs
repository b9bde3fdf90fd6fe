using R3;

namespace Tavren.Battles;

/// <summary>A playing action as its visual effects see it.</summary>
public interface ITurnActionDirectionContext
{
    ITurnAction TurnAction { get; }

    Observable<TurnAction.Event> Events { get; }

    /// <summary>Disposed when the action ends.</summary>
    CompositeDisposable DisposeBag { get; }

    ICombatUnitBodyWithSubstance FindBody(CombatUnit unit);

    ICombatUnitBodyWithSubstance ActiveBody();
}
