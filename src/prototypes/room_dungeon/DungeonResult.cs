namespace Tavren.Dungeons;

/// <summary>What the result panel shows of a finished run: how it ended, the battles fought and the treasures picked up.</summary>
public readonly record struct DungeonResult(DungeonResultType ResultType, int Kills, int Treasures);
