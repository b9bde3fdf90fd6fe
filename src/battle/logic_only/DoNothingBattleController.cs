/*
 * Answers every request of a hidden battle at once: approaches are already complete, focus actions
 * are empty and motion handlers are stubs, so awaiting code runs straight on.
 */
using System.Numerics;
using Tavren.Characters;

namespace Tavren.Battles;

/// <summary>The controller of a battle that is not shown.</summary>
public sealed class DoNothingBattleController : IBattleController<IntangibleCombatUnitBody>
{
    /// <summary>
    /// One completed task can serve every call, since its result is fixed at Nothing.
    /// </summary>
    private static readonly Task<UnitStep.Approached> StayedPut = Task.FromResult(UnitStep.Approached.Nothing);

    public Task<UnitStep.Approached> Approach(IntangibleCombatUnitBody active, IEnumerable<Vector3> destinations, bool skipApproach) =>
        StayedPut;

    public FocusContext Focus(IntangibleCombatUnitBody target) => new(() => { }, () => { }, () => { });

    public T MotionHandler<T>(IntangibleCombatUnitBody body)
        where T : ICharacterMotionHandler<T> => T.Stub();
}
