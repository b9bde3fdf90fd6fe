namespace Tavren.Services;

/// <summary>What screens that do not know each other say on the message bus.</summary>
public enum EventMessage
{
    None,
    Tutorial1,
    Tutorial2A,
    Tutorial2B,
    Tutorial3A,
    Tutorial3B,
    HomeSpotDungeon,
    DungeonSpot1stFloor,
    DungeonSetupSpotParty,
    DungeonPartySpotCharacter,
    DungeonSetupSpotReady,
    ArenaSpotFree,
    ArenaSetupSpotParty,
    ArenaSetupSpotPartyShowed,
    ArenaPartySpotCharacter,
    ArenaSetupSpotReady,
    ArenaTutorialCompleted,
    ShopRedisplay,

    // Numbered after the rest, which keep their values: the way to the arena's tab for a player who has earned it.
    Tutorial2C,
    HomeSpotArena,
}
