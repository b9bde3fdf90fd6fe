/*
 * Answers yes-or-no questions about a position in two ways: the line and column tests look at one
 * coordinate and ignore the other, while the tests for a single place compare both at once through
 * the value equality of the record struct.
 */
using static Tavren.Battles.Formation;

namespace Tavren.Battles;

/// <summary>Tests where a position lies.</summary>
public static class FormationPositionHelper
{
    public static bool IsFront(this Position position) => position.Line == Line.Front;

    /// <summary>
    /// Tests the line alone, so MiddleLeft and MiddleRight pass too.
    /// </summary>
    public static bool IsMiddle(this Position position) => position.Line == Line.Middle;

    public static bool IsBack(this Position position) => position.Line == Line.Back;

    public static bool IsLeft(this Position position) => position.Column == Column.Left;

    /// <summary>
    /// Tests the column alone, so FrontCenter and BackCenter pass as well as MiddleCenter.
    /// </summary>
    public static bool IsCenter(this Position position) => position.Column == Column.Center;

    public static bool IsRight(this Position position) => position.Column == Column.Right;

    /// <summary>
    /// Also true for a default Position, since Front and Left are both 0.
    /// </summary>
    public static bool IsFrontLeft(this Position position) => position == Formation.FrontLeft;

    public static bool IsFrontCenter(this Position position) => position == Formation.FrontCenter;

    public static bool IsFrontRight(this Position position) => position == Formation.FrontRight;

    public static bool IsMiddleLeft(this Position position) => position == Formation.MiddleLeft;

    public static bool IsMiddleCenter(this Position position) => position == Formation.MiddleCenter;

    public static bool IsMiddleRight(this Position position) => position == Formation.MiddleRight;

    public static bool IsBackLeft(this Position position) => position == Formation.BackLeft;

    public static bool IsBackCenter(this Position position) => position == Formation.BackCenter;

    public static bool IsBackRight(this Position position) => position == Formation.BackRight;
}
