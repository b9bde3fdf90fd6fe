namespace Tavren.Battles;

/// <summary>How far an action reaches; see <see cref="TeamCell.InRange"/>.</summary>
public enum Range
{
    Self,
    Friend,
    Melee,
    Ranged,
    Free,
}
