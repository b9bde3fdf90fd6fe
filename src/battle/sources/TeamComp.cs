/*
 * Keeps a team as an array with one slot per grid position, an empty slot being null. The named
 * properties and the position indexer reach the same slots through IndexOf, which rejects a
 * position that is not on the grid. UnitSetups then walks the grid and gives out the filled slots
 * as unit sources.
 */
namespace Tavren.Battles;

/// <summary>An authored team: a unit, or none, for each place on the grid.</summary>
public class TeamComp : ITeamComp
{
    private readonly CombatUnitConvertible?[] slots = new CombatUnitConvertible?[Formation.AllPositions.Count];

    public string Label { get; init; } = "";

    /// <summary>
    /// The named properties can be set only while the team is being initialized; the indexer can
    /// replace a unit at any later time.
    /// </summary>
    public CombatUnitConvertible? FrontLeft { get => this[Formation.FrontLeft]; init => this[Formation.FrontLeft] = value; }

    public CombatUnitConvertible? FrontCenter { get => this[Formation.FrontCenter]; init => this[Formation.FrontCenter] = value; }

    public CombatUnitConvertible? FrontRight { get => this[Formation.FrontRight]; init => this[Formation.FrontRight] = value; }

    public CombatUnitConvertible? MiddleLeft { get => this[Formation.MiddleLeft]; init => this[Formation.MiddleLeft] = value; }

    public CombatUnitConvertible? MiddleCenter { get => this[Formation.MiddleCenter]; init => this[Formation.MiddleCenter] = value; }

    public CombatUnitConvertible? MiddleRight { get => this[Formation.MiddleRight]; init => this[Formation.MiddleRight] = value; }

    public CombatUnitConvertible? BackLeft { get => this[Formation.BackLeft]; init => this[Formation.BackLeft] = value; }

    public CombatUnitConvertible? BackCenter { get => this[Formation.BackCenter]; init => this[Formation.BackCenter] = value; }

    public CombatUnitConvertible? BackRight { get => this[Formation.BackRight]; init => this[Formation.BackRight] = value; }

    public CombatUnitConvertible? this[Formation.Position position]
    {
        get => slots[IndexOf(position)];
        set => slots[IndexOf(position)] = value;
    }

    /// <summary>
    /// Runs lazily: slots are read, and GetConvertible is called, as the caller enumerates, and
    /// again on each new enumeration. An empty team yields nothing.
    /// </summary>
    public IEnumerable<(Formation.Position Position, ICombatUnitConvertible Unit)> UnitSetups()
    {
        foreach (var position in Formation.AllPositions)
        {
            if (this[position] is { } slot)
            {
                yield return (position, slot.GetConvertible());
            }
        }
    }

    private static int IndexOf(Formation.Position position) =>
        Formation.AllPositions.Contains(position) ? position.Index : throw new ArgumentOutOfRangeException(nameof(position));
}
