using System.Numerics;
using Tavren.Characters;

namespace Tavren.Battles;

/// <summary>Moves bodies of one kind, points the camera at them and plays their motions.</summary>
public interface IBattleController<in TBody>
    where TBody : ICombatUnitBody
{
    Task<UnitStep.Approached> Approach(TBody active, IEnumerable<Vector3> destinations, bool skipApproach);

    FocusContext Focus(TBody target);

    T MotionHandler<T>(TBody body)
        where T : ICharacterMotionHandler<T>;
}
