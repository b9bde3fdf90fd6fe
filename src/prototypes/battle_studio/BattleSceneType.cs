namespace Tavren.Battles;

/// <summary>The scenes in which a battle can be shown.</summary>
public enum BattleSceneType
{
    Arena,
    DungeonBattle1,
    DungeonBattle2,
}

public static class BattleSceneTypeHelper
{
    /// <summary>Each scene is named after its member.</summary>
    public static string ToSceneName(this BattleSceneType sceneType) =>
        Enum.IsDefined(sceneType) ? sceneType.ToString() : throw new ArgumentOutOfRangeException(nameof(sceneType));
}
