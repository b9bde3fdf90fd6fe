namespace Tavren.Dungeons;

/// <summary>How a room dungeon run ended; not the run result of the game's own dungeons.</summary>
public enum DungeonResultType
{
    Clear = 0,
    Defeat = 1,
    Retreat = 2,
}
