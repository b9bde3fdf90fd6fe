namespace Tavren.Dungeons;

/// <summary>The scenes in which a floor is explored, each named as it is loaded.</summary>
public enum DungeonSceneType
{
    Dungeon,
    DungeonFloor1,
    DungeonFloor2,
    DummyDungeon,
}

/// <summary>The scenes in which a floor's battles are shown, each named as it is loaded.</summary>
public enum DungeonBattleSceneType
{
    DungeonBattle1,
    DungeonBattle2,
}
