using System.Numerics;
using Tavren.Characters;

namespace Tavren.Battles;

/// <summary>What an action asks of whoever plays it. The logic-only runner answers everything at once and shows nothing.</summary>
public interface IBattleFacilitator
{
    Vector3 WorldCenter();

    Vector3 WorldOn(TeamId team, Formation.Position position);

    Task<UnitStep.Approached> Approach(CombatUnit active, UnitStep.Destination destination);

    /// <summary>Calls the block at once and returns its task, or skips it when nothing is shown: so no rule may go in a block.</summary>
    Task Play(Func<BattleFacilitator.PlayContext, Task> block);

    /// <summary>Keeps the camera on a unit until the result is disposed.</summary>
    FocusContext FocusCamera(CombatUnit target);

    /// <summary><c>T.Animated</c> on the unit's body when the battle is shown, else <c>T.Stub</c>.</summary>
    T MotionHandler<T>(CombatUnit unit)
        where T : ICharacterMotionHandler<T>;

    /// <summary>Gives a body to a unit that joined after the battle began.</summary>
    void Deploy(CombatUnit unit);
}
