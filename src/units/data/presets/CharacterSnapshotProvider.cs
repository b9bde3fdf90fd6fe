using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The preset units that a room match offers to both sides.</summary>
public sealed record CharacterSnapshotProvider(IReadOnlyList<CombatUnitConvertible> Snapshots);
