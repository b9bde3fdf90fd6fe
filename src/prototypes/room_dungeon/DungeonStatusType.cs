/*
 * Stages of a run, which DungeonStatus moves through from Loading to Finished.
 */
namespace Tavren.Dungeons;

public enum DungeonStatusType
{
    Loading = 0,
    Playing = 1,
    Finished = 2,
}
