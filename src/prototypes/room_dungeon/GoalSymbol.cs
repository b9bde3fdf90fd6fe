namespace Tavren.Dungeons;

/// <summary>Marks the goal of the room map, which the player touches from near by to end the run.</summary>
public sealed class GoalSymbol : Component;
