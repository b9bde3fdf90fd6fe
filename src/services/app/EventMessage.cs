namespace Tavren.Services;

/// <summary>What screens that do not know each other say on the message bus.</summary>
public enum EventMessage
{
    None,
    Tutorial1,
    Tutorial2A,
    Tutorial2B,
    Tutorial2C,
    Tutorial3A,
    Tutorial3B,
    HomeSpotDungeon,
    HomeSpotArena,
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
}
