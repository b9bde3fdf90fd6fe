/*
 * MissionProgressEvent.ApplyTo advances a mission only when its content equals the event's own.
 */
namespace Tavren.Missions;

/// <summary>What a mission counts.</summary>
public enum MissionContent
{
    LoggedIn,
    DungeonChallenged,
    ArenaChallenged,
    CharacterLevelUp,
    EquipmentObtained,
    SigilObtained,
    Dungeon1Cleared,
    Dungeon2Cleared,
    ArenaRankUp,
    CharacterRankUp,
}
