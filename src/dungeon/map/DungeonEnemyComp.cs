using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>A formation of enemies that a floor can put on a checkpoint.</summary>
public interface IDungeonEnemyComp : ITeamComp
{
    DungeonMap.EnemyKind EnemyKind { get; }

    IDungeonEnemyAppearanceCondition AppearingCondition { get; }
}

/// <summary>A formation as the content describes it. Its units are made afresh for each battle, which sets their level.</summary>
public sealed class DungeonEnemyComp : TeamComp, IDungeonEnemyComp
{
    public required DungeonMap.EnemyKind EnemyKind { get; init; }

    public required IDungeonEnemyAppearanceCondition AppearingCondition { get; init; }
}
