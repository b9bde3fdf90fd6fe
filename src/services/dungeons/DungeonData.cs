namespace Tavren.Services;

/// <summary>The highest level that the player has cleared on one floor.</summary>
public sealed record DungeonData(int DungeonCode, int Level);
