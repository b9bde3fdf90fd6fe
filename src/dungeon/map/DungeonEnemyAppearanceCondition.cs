namespace Tavren.Dungeons;

/// <summary>Decides at which levels a formation can be met.</summary>
public interface IDungeonEnemyAppearanceCondition
{
    bool IsAppearing(DungeonMap.IOptions options, int level);
}

/// <summary>The conditions that content can name.</summary>
public abstract record DungeonEnemyAppearanceCondition : IDungeonEnemyAppearanceCondition
{
    public abstract bool IsAppearing(DungeonMap.IOptions options, int level);
}

public sealed record AnyDungeonEnemyAppearanceCondition : DungeonEnemyAppearanceCondition
{
    public override bool IsAppearing(DungeonMap.IOptions options, int level) => true;
}

/// <summary>Both ends are included.</summary>
public sealed record LevelRangeEnemyAppearanceCondition(int MinLevel, int MaxLevel) : DungeonEnemyAppearanceCondition
{
    public override bool IsAppearing(DungeonMap.IOptions options, int level) => MinLevel <= level && level <= MaxLevel;
}
