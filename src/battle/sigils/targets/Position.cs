using Tavren.Battles;

namespace Tavren.Sigils.Target;

/// <summary>Accepts only actions that reach a line or a column; an action aimed at nobody always passes.</summary>
public sealed class Position(PositionType position) : SigilTargetMaster
{
    public static bool IsInPosition(Formation.Position position, PositionType positionType) => positionType switch
    {
        PositionType.Front => position.IsFront(),
        PositionType.Middle => position.IsMiddle(),
        PositionType.Rear => position.IsBack(),
        PositionType.Right => position.IsRight(),
        PositionType.Center => position.IsCenter(),
        PositionType.Left => position.IsLeft(),
        _ => throw new ArgumentException("Unexpected \"PositionType\" value.", nameof(positionType)),
    };

    public override bool IsSatisfy(ITurnAction candidate) =>
        candidate is not ITargetAction aimed || aimed.AllTargets().Any(target => IsInPosition(target.Position, position));
}

/// <summary>A line or a column of the grid.</summary>
public enum PositionType
{
    Front,
    Middle,
    Rear,
    Right,
    Center,
    Left,
}
