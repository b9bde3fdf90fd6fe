using static Tavren.Battles.Formation;

namespace Tavren.Battles;

/// <summary>Tests where a position lies.</summary>
public static class FormationPositionHelper
{
    public static bool IsFront(this Position position) => position.Line == Line.Front;

    public static bool IsMiddle(this Position position) => position.Line == Line.Middle;

    public static bool IsBack(this Position position) => position.Line == Line.Back;

    public static bool IsLeft(this Position position) => position.Column == Column.Left;

    public static bool IsCenter(this Position position) => position.Column == Column.Center;

    public static bool IsRight(this Position position) => position.Column == Column.Right;
}
